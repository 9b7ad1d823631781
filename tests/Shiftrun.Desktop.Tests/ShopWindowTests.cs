/*
 * Opens the shop in a real game window, saves a screenshot on the way out and inspects its pixels.
 * One sample near the left edge must match the preview stage's backdrop colour, and a column near
 * the middle must differ from it often enough to show a model standing there. The session and host
 * are closed before the picture is loaded.
 */
using Raylib_cs;
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Game;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Desktop.Tests;

/// <summary>The shop in a real window: its preview stage shows through the window between header and cards.</summary>
public class ShopWindowTests
{
    [WindowFact]
    public void The_preview_stage_draws_in_the_shop_window_and_the_model_stands_in_it()
    {
        using var display = new XvfbFixture();
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-shop-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "shop.png");
        // No app-open card over the lobby when the shop opens.
        using (var session = GameSession.Start(new GameSessionOptions
        {
            Seed = 1, DataDirectory = dir, Ads = Shiftrun.Game.Services.Ads.AdSettings.Defaults with { AppOpen = false },
        }))
        {
            var options = OptionsParser.Parse(["--frames", "60", "--mute", "--screenshot", shot]);
            using var host = new DesktopHost(session, options, dir);
            host.AddLayer(new Shiftrun.Desktop.Rendering.WorldRenderer());
            var ui = new Shiftrun.Desktop.Ui.UiRenderer();
            session.World.Ui.TextMeasurer = ui.TextMeasurer;
            host.AddLayer(ui);
            int frame = 0;
            host.Run(() =>
            {
                // Opening at frame 20 of 60 gives the lobby time to come up and the shop 40 frames
                // to settle before the run ends.
                if (++frame == 20) Game.Flow.GameManager.Instance.UiController.ShopScreen.Show(true, true);
                return false;
            });
        }

        var image = Raylib.LoadImage(shot);
        try
        {
            // The window spans 1150..1720 of the 1920 reference height, the model in its middle.
            int Y(float referenceY) => (int)(image.Height * (1f - referenceY / 1920f));
            var backdrop = Raylib.GetImageColor(image, 12, Y(1600));
            var (r, g, b, _) = ShopPreviewBuilder.Backdrop.ToBytes();
            Assert.True(Math.Abs(backdrop.R - r) < 12 && Math.Abs(backdrop.G - g) < 12 && Math.Abs(backdrop.B - b) < 12,
                $"expected the stage's backdrop at the window's edge, got {backdrop.R},{backdrop.G},{backdrop.B}");
            int differing = 0;
            // Picture rows count downwards, so the higher reference value comes first. In a
            // picture 960 high this runs from 135 to 360, which is 57 samples, and more than 10
            // must differ.
            for (int y = Y(1650); y < Y(1200); y += 4)
            {
                var c = Raylib.GetImageColor(image, image.Width / 2 - 20, y);
                // A pixel that passes the backdrop check is off by at most 11 per channel, 33 in
                // total, so 60 is clearly something else.
                if (Math.Abs(c.R - r) + Math.Abs(c.G - g) + Math.Abs(c.B - b) > 60) differing++;
            }
            Assert.True(differing > 10, "nothing stands on the preview stage");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
