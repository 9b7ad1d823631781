using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Game;

namespace Shiftrun.Desktop.Tests;

/// <summary>The window host's own frame — input, the frame loop, the world and the interface drawn — makes no garbage.</summary>
public class HostFrameAllocationTests
{
    // Live: the window's mouse and a keyboard tapping and holding keys go through the host's input path too.
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_in_the_window_allocates_nothing_frame_after_frame(bool devicesMuted)
    {
        using var display = new XvfbFixture();
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-host-alloc-" + Guid.NewGuid().ToString("N"));
        using var session = GameSession.Start(new GameSessionOptions { Seed = 1, DataDirectory = dir });
        var options = OptionsParser.Parse(new[] { "--frames", "400", "--mute" });
        using var audio = new Shiftrun.Desktop.Audio.RaylibAudioOutput(muted: true);
        session.World.Audio.Output = audio;
        using var host = new DesktopHost(session, options, dir);
        host.AddLayer(new Shiftrun.Desktop.Rendering.WorldRenderer());
        var ui = new Shiftrun.Desktop.Ui.UiRenderer();
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);
        host.Input.DevicesMuted = devicesMuted;
        var keys = new Input.ScriptedKeys();
        host.Input.Keys.Source = keys;

        // Three blocks of 50 frames once the lobby has settled; a one-off of the runtime lands in one block only.
        const int Settle = 200, Block = 50;
        int frame = 0, taps = 0;
        long blockStart = 0, fewest = long.MaxValue;
        host.Run(() =>
        {
            frame++;
            if (session.World.Input.WasKeyPressed(Shiftrun.Engine.Input.Key.Q)) taps++;
            if (frame % 7 == 0) keys.Tap(Raylib_cs.KeyboardKey.Q);
            if (frame % 11 == 0) keys.Press(Raylib_cs.KeyboardKey.LeftShift);
            if (frame % 11 == 5) keys.Release(Raylib_cs.KeyboardKey.LeftShift);
            if (frame >= Settle && (frame - Settle) % Block == 0)
            {
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (frame > Settle) fewest = Math.Min(fewest, now - blockStart);
                blockStart = GC.GetAllocatedBytesForCurrentThread();
            }
            return frame >= Settle + 3 * Block;
        });

        Assert.True(frame >= Settle + 3 * Block, "the window closed early");
        Assert.Equal(devicesMuted ? 0 : (frame - 1) / 7, taps); // the tap of the last frame is read by none
        Assert.Equal(0, fewest);
    }
}
