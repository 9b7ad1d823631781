/*
 * Measures the managed memory used by opening the shop screen once it has been opened before, and
 * expects none. It brings the game up to the lobby, opens and closes the shop to warm it up, then
 * counts the bytes around the opening call alone. The static GameManager's level is cleared at the
 * end so that it does not reach into later tests.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Shop;

public class ShopAllocationTests
{
    [Fact]
    public void Opening_the_shop_again_allocates_nothing()
    {
        // A run without event listeners, as the game runs without --events.
        var world = new World(1) { Prefs = new MemoryPreferences() };
        world.Scenes.SetBuildList(BuildList.Create(GameContent()));
        var host = new HeadlessHost(world);
        host.Start();
        try
        {
            // Stops as soon as the lobby is the current level, and after 120 steps at the latest.
            for (int i = 0; i < 120 && GameManager.Instance.CurrentLevelManager is not LobbyManager; i++) host.Step();
            var shop = GameManager.Instance.UiController.ShopScreen;
            GameManager.Instance.playerDataManager.SetUnlockSkin(Game.Data.TypeEquipment.PET, 3);
            // First openings may build things that are kept for later ones, so two full rounds
            // with frames in between come before the count.
            for (int warm = 0; warm < 2; warm++)
            {
                shop.Show(true, true);
                host.Run(30);
                shop.Show(false, true);
                host.Run(2);
            }

            // Closing brings the lobby back, which is the lobby's own business: only the opening is counted.
            long fewest = long.MaxValue;
            // The smallest of three rounds is taken, so a one-off allocation in one round does not
            // fail the test, while a cost on every opening still does.
            for (int round = 0; round < 3; round++)
            {
                // The counter covers this thread only, so work on other threads does not disturb
                // it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                shop.Show(true, true);
                fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
                shop.Show(false, true);
            }

            Assert.Equal(0, fewest);
        }
        finally { GameManager.Instance.CurrentLevelManager = null; }
    }

    static Game.Data.GameContent GameContent() => Game.Data.GameContent.Load(Game.Data.GameContent.DefaultDirectory);
}
