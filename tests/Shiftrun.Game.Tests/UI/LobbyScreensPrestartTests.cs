/*
 * Follows the pre-start screen through a race: it appears when a level loads, starts the race on a
 * tap, returns to the lobby on back and comes up again after a revive. InRace does the common
 * setup and hands back a run that the test must dispose. While the screen first waits the game
 * state is still LOBBY, so going back never changes state; two tests check that the reloaded lobby
 * is set up all the same.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Camera;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class LobbyScreensPrestartTests
{
    /// <summary>A run in a loaded race level, waiting on the pre-start screen, with a runner for the camera to fly to.</summary>
    static LobbyScreensRun InRace(out Transform runner)
    {
        var s = new LobbyScreensRun();
        runner = new SceneObject(s.World, "Runner").Transform;
        runner.Position = new Vector3(0, 0, 40);
        // The camera gets its level and runner before the race loads, because the flight to the
        // runner begins as the pre-start screen comes up.
        s.Game.MainCamera.Level = new FakeLevel { Runner = runner };
        s.Run.LoadRaceLevel();
        s.Frames(2);
        return s;
    }

    [Fact]
    public void A_loaded_race_shows_the_pre_start_screen_instead_of_the_main_lobby_and_flies_the_camera_in()
    {
        using var s = InRace(out var runner);

        Assert.True(s.Prestart.IsShow);
        Assert.False(s.Lobby.IsShow);
        Assert.Equal(UiPrestart.TapToPlay, s.Prestart.txtTapToPlay!.Value);
        Assert.Equal("MainButton", s.Prestart.btnTapToPlay!.Object.Tag);
        var camera = s.Game.MainCamera;
        Assert.Same(runner, camera.target);
        s.Seconds(1.2f);
        // The camera's resting place is the runner's position plus its offset; half a unit is
        // allowed for what is left of the approach.
        Assert.True((camera.Transform.Position - (runner.Position + camera.offset)).Length() < 0.5f);
        Assert.Equal(GameState.LOBBY, s.Run.State);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.15f)]
    [InlineData(0.9f, 0.7f)]
    public void A_tap_anywhere_starts_the_race(float x, float y)
    {
        using var s = InRace(out _);

        // The fractions scale to the 540 by 960 window, so 0.9 and 0.7 tap at 486, 672, well away
        // from the centre.
        s.Tap(new Vector2(540 * x, 960 * y));

        Assert.Equal(GameState.IN_GAME, s.Run.State);
        Assert.True(s.Run.Race()!.isStartGame);
        Assert.False(s.Prestart.IsShow);
        Assert.Equal(1, s.LetsGoSounds);
        Assert.Equal(1, s.ButtonSounds);
    }

    [Fact]
    public void Back_loads_the_lobby_and_hides_the_screen_without_starting_the_race_then_sets_the_main_lobby_up()
    {
        using var s = InRace(out _);
        // The race is kept in a local because leaving for the lobby replaces the level, and
        // isStartGame is read after the tap.
        var race = s.Run.Race()!;

        s.Tap(s.Prestart.btnBack!);

        Assert.False(s.Prestart.IsShow);
        Assert.False(race.isStartGame);
        Assert.True(s.Game.IsLevelLoading);
        Assert.Equal(0, s.LetsGoSounds);
        Assert.Equal(1, s.ButtonSounds);
        // The tap only begins the load; frames must run before the new lobby exists.
        s.Run.RunUntil(() => s.Run.Lobby != null);
        Assert.Equal(GameState.LOBBY, s.Run.State);

        // The state never left the lobby, yet the reloaded lobby gets its camera, music and screen.
        s.Seconds(CameraController.LobbyMoveSeconds + 0.1f);
        var camera = s.Game.MainCamera;
        Assert.True(Vector3.Distance(camera.transCamMain!.Position, camera.Transform.Position) < 1e-3f,
            $"camera at {camera.Transform.Position}, lobby spot at {camera.transCamMain.Position}");
        Assert.True(s.Lobby.IsShow);
    }

    [Fact]
    public void A_lobby_reloaded_in_the_lobby_state_plays_the_lobby_music_again_once()
    {
        using var s = InRace(out _);
        var sound = Shiftrun.Game.Audio.SoundManager.Instance!;
        // With the music stopped first, a playing track at the end can only have been started by
        // the lobby's reload.
        sound.StopBGM();
        s.Tap(s.Prestart.btnBack!);
        s.Run.RunUntil(() => s.Run.Lobby != null);
        Assert.Equal(0, sound.CurrentBgmIndex);
        Assert.True(sound.bgMusic.IsPlaying);
    }

    [Fact]
    public void A_revive_shows_the_pre_start_screen_again_and_its_tap_resumes_the_race()
    {
        using var s = InRace(out _);
        s.Tap(s.Prestart.btnTapToPlay!);
        // The race is ended by setting the state directly, which gives Revive an ended race to
        // bring back.
        s.Game.GameStateController.ChangeState(GameState.END_GAME);

        s.Game.Revive();
        s.Frames(1);
        Assert.True(s.Prestart.IsShow);
        Assert.Equal(GameState.REVIVE, s.Run.State);

        s.Tap(s.Prestart.btnTapToPlay!);
        // The same button that started the race from LOBBY must also lead from REVIVE to IN_GAME.
        Assert.Equal(GameState.IN_GAME, s.Run.State);
        Assert.False(s.Prestart.IsShow);
    }

    [Fact]
    public void The_tap_to_play_line_pulses_while_the_screen_is_up_and_rests_when_it_goes()
    {
        using var s = InRace(out _);
        var line = s.Prestart.txtTapToPlay!.Transform;
        float largest = 0f;
        // At 60 frames a second this watches about two thirds of a second and keeps the largest
        // scale, since any one frame may catch the line near its resting size.
        for (int i = 0; i < 40; i++)
        {
            s.Frames(1);
            largest = MathF.Max(largest, line.LocalScale.X);
        }
        Assert.True(largest > 1.05f, $"largest {largest}");

        s.Prestart.Show(false, true);
        // A tween left behind would go on scaling a line nobody sees and could clash with the next
        // pulse.
        Assert.False(s.World.Tweens.IsTweening(line));
    }
}
