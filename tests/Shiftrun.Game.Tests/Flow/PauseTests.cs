/*
 * Drives the pause screen of a GameRun through the Escape key and through its own buttons. Escape
 * acts on input fed to the world and needs frames to be seen, while the button test opens the
 * screen directly and invokes the clicks. A pause shows in two places that must agree: IsShow on
 * the screen and the time scale of the world.
 */
using Shiftrun.Engine.Input;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class PauseTests
{
    static void Escape(GameRun run)
    {
        // The press and the release each get a frame, so a second call counts as a new press and
        // not as a held key.
        run.World.Input.FeedKey(Key.Escape, true);
        run.Host.Run(1);
        run.World.Input.FeedKey(Key.Escape, false);
        run.Host.Run(1);
    }

    [Fact]
    public void Escape_pauses_a_running_race_and_resumes_it()
    {
        using var run = new GameRun();
        run.StartInLobby();
        run.GameManager.StartCurrentLevel();
        Assert.Equal(GameState.IN_GAME, run.State);
        var pause = run.GameManager.UiController.UiPause!;

        Escape(run);
        Assert.True(pause.IsShow);
        Assert.Equal(0f, run.World.Time.Scale);

        Escape(run);
        // Closing gets 30 more frames before it is checked, whereas opening is checked straight
        // after the key.
        run.Host.Run(30);
        Assert.False(pause.IsShow);
        Assert.Equal(1f, run.World.Time.Scale);
    }

    [Fact]
    public void Pause_switches_write_the_settings_and_escape_outside_a_race_does_not_pause()
    {
        using var run = new GameRun();
        run.StartInLobby();
        Escape(run);
        var pause = run.GameManager.UiController.UiPause!;
        Assert.False(pause.IsShow);
        Assert.Equal(1f, run.World.Time.Scale);

        int applied = 0;
        // SettingsChanged is static, so the finally block clears it; otherwise later tests would
        // still call this counter.
        Shiftrun.Game.UI.UiPause.SettingsChanged = () => applied++;
        try
        {
            pause.Open();
            pause.btnSound!.OnClick.Invoke();
            pause.btnMusic!.OnClick.Invoke();
            Assert.False(run.GameManager.playerDataManager.GetSoundSetting());
            Assert.False(run.GameManager.playerDataManager.GetMusicSetting());
            Assert.Equal("Sound: Off", pause.txtSound!.Value);
            // Each of the two clicks reports one change.
            Assert.Equal(2, applied);
        }
        finally { Shiftrun.Game.UI.UiPause.SettingsChanged = null; }
    }
}
