/*
 * Plays the game in a real window through short scripts and checks what a new player would meet. A
 * test builds a ScriptedWindow and hands Run a step that is called after every frame; the step
 * compares Frame with remembered frame numbers to decide what to click, press or read, and returns
 * true when it is done. Readings go into locals declared outside the step, and the assertions look
 * at them once the run is over. The back test and PlayFirstRace both start with OnToPrestart,
 * which clicks through the earlier screens.
 */
using System.Numerics;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Hints;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Desktop.Tests.Guidance;

/// <summary>A new player's first minutes in the real window: back from the pre-start screen, Escape on a message, the hints.</summary>
public class GuidanceWindowTests
{
    /// <summary>
    /// Looked up at each use, because the manager is needed only inside a step, after
    /// ScriptedWindow has started the session.
    /// </summary>
    static GameManager Game => GameManager.Instance;

    /// <summary>Taps the main button of each screen every half second until the pre-start screen is up.</summary>
    static bool OnToPrestart(ScriptedWindow w)
    {
        if (Game.UiController.UiPrestart.IsShow && !Game.IsLevelLoading) return true;
        if (w.Frame % 30 == 0) w.ClickMainButton();
        return false;
    }

    [Fact]
    public void Back_on_the_pre_start_screen_returns_to_the_main_lobby_with_the_camera_at_the_lobby_spot()
    {
        using var w = new ScriptedWindow(ScriptedWindow.NewDataDir("back"), frames: 900, shot: "lobby-after-back");
        // -1 means "not yet", as frames count from 1. Setting backAt moves the script from walking
        // to the pre-start screen to waiting for the lobby; setting lobbyAt moves it on to the
        // readings.
        int backAt = -1, lobbyAt = -1;
        Vector3 camera = default, spot = default;
        bool lobbyShown = false;
        var state = GameState.NONE;
        w.Run(w =>
        {
            if (backAt < 0)
            {
                if (!OnToPrestart(w)) return false;
                backAt = w.Frame;
                w.Click(Game.UiController.UiPrestart.btnBack!);
                return false;
            }
            if (lobbyAt < 0)
            {
                // A click made on frame N is pressed on N + 1 and let go on N + 2, so the lobby is
                // looked for only from N + 6, with the click over.
                if (w.Frame > backAt + 5 && !Game.IsLevelLoading && Game.CurrentLevelManager is LobbyManager) lobbyAt = w.Frame;
                return false;
            }
            if (w.Frame < lobbyAt + 60) return false;
            camera = Game.MainCamera.Transform.Position;
            spot = Game.MainCamera.transCamMain!.Position;
            lobbyShown = Game.UiController.UiMainLobby.IsShow;
            state = Game.GameStateController.CurrentGameState;
            return true;
        });

        Assert.True(lobbyAt > 0, "the lobby never came back after BACK");
        // Also catches a run that ended before the readings: state would still be NONE, while
        // camera and spot, both zero, would pass the distance check below.
        Assert.Equal(GameState.LOBBY, state);
        Assert.True(lobbyShown);
        Assert.True(Vector3.Distance(camera, spot) < 0.01f, $"camera at {camera}, the lobby spot is {spot}");
    }

    [Fact]
    public void Escape_closes_the_no_video_message_and_leaves_the_lobby_up()
    {
        using var w = new ScriptedWindow(ScriptedWindow.NewDataDir("escape"), frames: 200);
        PopupDialogCanvas? dialog = null;
        bool shownBefore = false, closed = false, lobbyAfter = false;
        w.Run(w =>
        {
            if (w.Frame == 60)
            {
                dialog = PopupDialogCanvas.Instance!;
                dialog.Show(PopupDialogCanvas.NoVideo);
            }
            if (w.Frame == 80)
            {
                // Read before the key is fed, so it tells whether the message was still up when
                // Escape came.
                shownBefore = dialog!.isShow;
                w.Key(Shiftrun.Engine.Input.Key.Escape);
            }
            if (w.Frame < 110) return false;
            closed = !dialog!.isShow && !dialog.Object.ActiveSelf;
            lobbyAfter = Game.UiController.UiMainLobby.IsShow;
            return true;
        });

        Assert.True(shownBefore);
        Assert.True(closed, "Escape left the message up");
        Assert.True(lobbyAfter, "Escape closed the lobby too");
    }

    /// <summary>Plays the first race from a fresh start: which hints showed, and whether a drag made the steering hint go.</summary>
    static (HashSet<HintKind> Seen, bool SteerSaved) PlayFirstRace(string dataDir, bool drag, string? shot)
    {
        using var w = new ScriptedWindow(dataDir, frames: 700, shot: shot);
        var seen = new HashSet<HintKind>();
        int startAt = -1;
        bool steerSaved = false;
        w.Run(w =>
        {
            if (startAt < 0)
            {
                if (!OnToPrestart(w)) return false;
                startAt = w.Frame;
                w.Click(Game.UiController.UiPrestart.btnTapToPlay!);
                return false;
            }
            var board = w.Session.World.FindFirst<HintBoard>(includeInactive: true)!;
            // Sampled on every frame after the tap to play, so a hint that has gone again by the
            // end is still in the set.
            seen.Add(board.Shown);
            int t = w.Frame - startAt;
            // A finger drag across the lower screen once the hint has shown for a while.
            if (drag && t >= 90 && t < 130) w.Mouse(new Vector2(270f + (t - 90) * 4f, 700f), true);
            // The drag moves 4 pixels a frame from x = 270 at t = 90 to 426 at t = 129; letting go
            // at 270 + 40 * 4 = 430 continues it without a jump.
            if (drag && t == 130) w.Mouse(new Vector2(430f, 700f), false);
            // A key not yet stored reads as 0. The value is overwritten each frame, so the last
            // frame's counts.
            steerSaved = w.Session.World.Prefs.GetInt(HintKeys.Steer, 0) == 1;
            return t >= 240;
        });
        return (seen, steerSaved);
    }

    [Fact]
    public void Drag_to_steer_shows_in_the_first_race_goes_once_understood_and_stays_gone_in_the_next_run()
    {
        var dir = ScriptedWindow.NewDataDir("hints");
        var (first, saved) = PlayFirstRace(dir, drag: true, shot: "first-race-hints");
        Assert.Contains(HintKind.Steer, first);
        Assert.True(saved, "the drag was not taken as understood");

        // The same data directory carries over what the first run saved, and without a drag
        // nothing in this run steers the hint away.
        var (second, _) = PlayFirstRace(dir, drag: false, shot: null);
        Assert.DoesNotContain(HintKind.Steer, second);
    }
}
