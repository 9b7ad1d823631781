/*
 * Checks that key presses from a scripted keyboard reach the game and the window through the host.
 * RunHost sets up the display, session and host, puts the ScriptedKeys in as key source and calls
 * the test's function after each frame with the frame number, counted from 1. The tests queue taps
 * on chosen frames, note what they see on later ones and return true to stop. Raylib's window is
 * open only during RunHost, so window readings are taken inside the function and compared
 * afterwards.
 */
using System.Numerics;
using Raylib_cs;
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Game;
using EngineKey = Shiftrun.Engine.Input.Key;

namespace Shiftrun.Desktop.Tests.Input;

/// <summary>Keys through the window host's own input path, from a scripted keyboard in place of Raylib's.</summary>
public class HostKeyTests
{
    /// <summary>The game in a real window whose keyboard is <paramref name="keys"/>; <paramref name="perFrame"/> runs after each frame until it says stop.</summary>
    static void RunHost(ScriptedKeys keys, Func<int, GameSession, bool> perFrame)
    {
        using var display = new XvfbFixture();
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-keys-" + Guid.NewGuid().ToString("N"));
        // No app-open card over the lobby while the keys are pressed.
        using var session = GameSession.Start(new GameSessionOptions
        {
            Seed = 1, DataDirectory = dir, Ads = Shiftrun.Game.Services.Ads.AdSettings.Defaults with { AppOpen = false },
        });
        // The frame limit ends a script that never returns true; the assertion after the run uses
        // the same 1000 to tell that case apart.
        var options = OptionsParser.Parse(new[] { "--frames", "1000", "--mute" });
        using var host = new DesktopHost(session, options, dir);
        var ui = new Shiftrun.Desktop.Ui.UiRenderer();
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);
        host.Input.Keys.Source = keys;
        int frame = 0;
        host.Run(() => perFrame(++frame, session));
        Assert.True(frame < 1000, "the script never finished");
    }

    [WindowFact]
    public void Twelve_short_Space_taps_between_frames_all_reach_the_game_and_the_first_presses_Play()
    {
        var keys = new ScriptedKeys();
        int presses = 0, releases = 0;
        bool lobbyShownBefore = false, lobbyGoneAfter = false;
        RunHost(keys, (frame, session) =>
        {
            var input = session.World.Input;
            var lobby = Shiftrun.Game.Flow.GameManager.Instance.UiController.UiMainLobby;
            // Counted on every frame, before this frame's tap is queued, so a tap shows up in a
            // later call.
            if (input.WasKeyPressed(EngineKey.Space)) presses++;
            if (input.WasKeyReleased(EngineKey.Space)) releases++;
            if (frame == 59) lobbyShownBefore = lobby.IsShow;
            // Each tap is down and up again before the next frame runs; the first one alone, on the lobby.
            if (frame == 60 || (frame >= 100 && frame < 155 && frame % 5 == 0)) keys.Tap(KeyboardKey.Space);
            // Falls between the first tap at 60 and the next at 100, so only the first can have
            // closed the lobby.
            if (frame == 90) lobbyGoneAfter = !lobby.IsShow;
            // Leaves 30 frames after the last tap, at 150, for its press and release to come
            // through.
            return frame == 180;
        });
        Assert.True(lobbyShownBefore, "the lobby was not up before the taps");
        Assert.True(lobbyGoneAfter, "the first Space tap did not press Play");
        // One tap at frame 60 and eleven from 100 to 150 in steps of 5 make twelve; 155 is shut
        // out by the upper bound.
        Assert.Equal((12, 12), (presses, releases));
    }

    [WindowFact]
    public void F11_twice_gives_back_the_window_at_its_old_size_and_place()
    {
        var keys = new ScriptedKeys();
        (int W, int H, Vector2 At) before = default, after = default;
        bool wentFullscreen = false;
        int monitorWidth = 0;
        RunHost(keys, (frame, _) =>
        {
            if (frame == 10)
            {
                // Size and place are read before F11 is queued, so they describe the untouched
                // window.
                before = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
                keys.Tap(KeyboardKey.F11);
            }
            if (frame == 30)
            {
                wentFullscreen = Raylib.IsWindowFullscreen();
                monitorWidth = Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor());
                keys.Tap(KeyboardKey.F11);
            }
            if (frame == 50) after = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowPosition());
            return frame == 50;
        });
        Assert.True(wentFullscreen, "the first F11 did not go fullscreen");
        // If the window were as wide as the monitor to begin with, its width could not tell a
        // restored window from a fullscreen one.
        Assert.NotEqual(monitorWidth, before.W);
        Assert.Equal(before, after);
    }
}
