/*
 * Drives the game's window with a scripted mouse to check which layer of the interface a click
 * reaches. The host reads the mouse through MouseSource, and the callback given to host.Run plays
 * a timetable by frame number: close the popup, click Play under the waiting overlay, then click
 * Play again with the overlay hidden. Click only aims the mouse and notes the frame; the callback
 * turns that into a press and a release. Results are kept in flags that start false, so a run that
 * stops early fails the assertions.
 */
using System.Numerics;
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game;
using Shiftrun.Game.UI;

namespace Shiftrun.Desktop.Tests;

/// <summary>Mouse clicks through the window host's own input path: they close the message popup, and the waiting overlay stops them reaching the screen under it.</summary>
public class HostClickTests
{
    [WindowFact]
    public void A_click_in_the_window_closes_the_message_popup_and_the_waiting_overlay_blocks_the_screen_under_it()
    {
        using var display = new XvfbFixture();
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-click-" + Guid.NewGuid().ToString("N"));
        // No app-open card over the lobby while the clicks are made.
        using var session = GameSession.Start(new GameSessionOptions
        {
            Seed = 1, DataDirectory = dir, Ads = Shiftrun.Game.Services.Ads.AdSettings.Defaults with { AppOpen = false },
        });
        var options = OptionsParser.Parse(new[] { "--frames", "400", "--mute" });
        using var host = new DesktopHost(session, options, dir);
        var ui = new Shiftrun.Desktop.Ui.UiRenderer();
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);

        Vector2 mouse = default;
        bool down = false;
        // The lambda captures the variables themselves, so later changes to mouse and down reach
        // the host without setting the source again.
        host.Input.MouseSource = () => (mouse, down);
        int frame = 0, clickAt = -1;
        PopupDialogCanvas? dialog = null;
        WaitingCanvas? waiting = null;
        bool dialogClosed = false, blockedWhileWaiting = false, playedAfter = false;
        var lobby = Shiftrun.Game.Flow.GameManager.Instance.UiController.UiMainLobby;

        // A click: down for a frame, then up, at the button's centre in window pixels.
        void Click(Button button)
        {
            var rect = button.GetComponent<RectTransform>()!.GetWorldRect();
            // World rectangles count y upwards and the window counts it downwards, hence the flip:
            // on a screen 960 high, a centre at y = 200 is clicked at 760.
            mouse = new Vector2(rect.Center.X, session.World.Screen.Height - rect.Center.Y);
            clickAt = frame;
        }

        host.Run(() =>
        {
            frame++;
            // Runs before the timetable below: a click made on frame 80 is down on 81 and up again
            // on 82.
            if (clickAt >= 0) down = frame == clickAt + 1;
            if (frame == 60)
            {
                dialog = PopupDialogCanvas.Instance!;
                dialog.Show(PopupDialogCanvas.NoVideo);
            }
            if (frame == 80) Click(dialog!.btnClose!);
            if (frame == 110)
            {
                dialogClosed = !dialog!.isShow;
                waiting = WaitingCanvas.Instance!;
                waiting.Show("", null, 15f);
            }
            if (frame == 120) Click(lobby.btnHide!);
            // A lobby still shown 30 frames after the click means the overlay held it back; this
            // is read before the overlay is hidden.
            if (frame == 150) { blockedWhileWaiting = lobby.IsShow; waiting!.Hide(); }
            // The same click on the same button, now without the overlay, shows that the earlier
            // one was aimed at something that works.
            if (frame == 160) Click(lobby.btnHide!);
            if (frame == 200) { playedAfter = !lobby.IsShow; return true; }
            return false;
        });

        Assert.True(dialogClosed, "the click on OK did not close the popup");
        Assert.True(blockedWhileWaiting, "the click went through the waiting overlay");
        Assert.True(playedAfter, "the click on Play did nothing once the overlay was gone");
    }
}
