using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Game;

namespace Shiftrun.Desktop.Tests;

/// <summary>The window host's own frame — input, the frame loop, the world and the interface drawn — makes no garbage.</summary>
public class HostFrameAllocationTests
{
    [WindowFact]
    public void The_lobby_in_the_window_allocates_nothing_frame_after_frame()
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
        host.Input.DevicesMuted = true;

        // Three blocks of 50 frames once the lobby has settled; a one-off of the runtime lands in one block only.
        const int Settle = 200, Block = 50;
        int frame = 0;
        long blockStart = 0, fewest = long.MaxValue;
        host.Run(() =>
        {
            frame++;
            if (frame >= Settle && (frame - Settle) % Block == 0)
            {
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (frame > Settle) fewest = Math.Min(fewest, now - blockStart);
                blockStart = GC.GetAllocatedBytesForCurrentThread();
            }
            return frame >= Settle + 3 * Block;
        });

        Assert.True(frame >= Settle + 3 * Block, "the window closed early");
        Assert.Equal(0, fewest);
    }
}
