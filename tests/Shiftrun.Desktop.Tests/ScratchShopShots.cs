/*
 * Saves one picture of the shop for each of its four tabs, for looking at. Each case starts a
 * seeded game session in a fresh data folder, runs it in a window for 200 frames and drives the
 * shop from a per-frame callback; it passes when nothing throws.
 */
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Game;
using Shiftrun.Game.Data;

namespace Shiftrun.Desktop.Tests;

public class ScratchShopShots
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Shot(int tab)
    {
        // Declared first so that it is disposed last: the host closes before a display server
        // started here is stopped.
        using var display = new XvfbFixture();
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-shop-" + Guid.NewGuid().ToString("N"));
        using var session = GameSession.Start(new GameSessionOptions { Seed = 1, DataDirectory = dir });
        var options = OptionsParser.Parse(new[] { "--frames", "200", "--mute", "--screenshot", $"/tmp/shop_tab{tab}.png" });
        using var host = new DesktopHost(session, options, dir);
        host.AddLayer(new Shiftrun.Desktop.Rendering.WorldRenderer());
        var ui = new Shiftrun.Desktop.Ui.UiRenderer();
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);
        int frame = 0;
        host.Run(() =>
        {
            frame++;
            var gm = Shiftrun.Game.Flow.GameManager.Instance;
            if (frame == 20)
            {
                var d = gm.playerDataManager;
                // Gold and unlocks are given before Show, so the shop opens on a profile that
                // already has them.
                gm.Profile.AddGold(700, "");
                d.SetUnlockSkin(TypeEquipment.HAT, 1);
                d.SetUnlockSkin(TypeEquipment.PET, 2);
                d.SetUnlockSkin(TypeEquipment.SKILL, 4);
                d.SetUnlockSkin(TypeEquipment.SKIN, 5);
                d.SetUnlockSkin(TypeEquipment.SKIN, 2);
                gm.UiController.ShopScreen.Show(true, true);
                gm.UiController.ShopScreen.ActiveContentTab(tab);
            }
            if (frame == 60 && tab == 0) gm.UiController.ShopScreen.TabOf(TypeEquipment.SKIN)!.CardOf(7)!.OnClickBtnBehaviour(1);
            // False keeps the loop going, or frame 20 would never come; the frame limit in the
            // options ends the run.
            return false;
        });
    }
}
