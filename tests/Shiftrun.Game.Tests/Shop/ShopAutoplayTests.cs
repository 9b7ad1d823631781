/*
 * Lets the built-in player loose in the lobby with 650 coins and checks that it buys one item,
 * wears it and then starts a race. The expected item is worked out from the same shop data the
 * game uses, so the test follows changes to the prices.
 */
using System.Text.Json;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopAutoplayTests
{
    [Fact]
    public void The_built_in_player_buys_the_cheapest_item_its_coins_pay_for_wears_it_and_goes_on_to_race()
    {
        const int gold = 650;
        var shop = GameRun.Content.DataShopSkin;
        // Candidates are sold for coins and cost at most 650; skin 0 is left out. MinBy keeps the
        // first of equal prices, so the order of ShopKinds.All decides a tie.
        var (kind, item) = ShopKinds.All.SelectMany(k => shop.GetList(k).Select(i => (Kind: k, Item: i)))
            .Where(x => x.Item.typeUnlock.HasFlag(TypeUnlockSkin.COIN) && x.Item.numberCoinUnlock <= gold && !(x.Kind == TypeEquipment.SKIN && x.Item.idSkin == 0))
            .MinBy(x => x.Item.numberCoinUnlock);
        using var run = new GameRun(5, LobbyScreensRun.Saved(gold));
        var unlocked = new List<JsonElement>();
        // Subscribed before the run starts, so no unlock can slip past.
        run.World.Events.Emitted += (name, line) => { if (name == "item_unlocked") unlocked.Add(JsonDocument.Parse(line).RootElement.Clone()); };
        run.Start();
        AutoPlayer.Attach(run.World);

        // Waits for the purchase and for the shop to close again, so the item has been equipped by
        // the time the saved data is read.
        run.RunUntil(() => unlocked.Count > 0 && !run.GameManager.UiController.ShopScreen.IsShow, 900);
        var e = Assert.Single(unlocked);
        Assert.Equal((ShopKinds.EventName(kind), item.idSkin, "coin"),
            (e.GetProperty("kind").GetString(), e.GetProperty("id").GetInt32(), e.GetProperty("via").GetString()));
        var data = run.GameManager.playerDataManager;
        Assert.True(data.GetUnlockSkin(kind, item.idSkin));
        Assert.Equal(item.idSkin, data.GetIdEquipSkin(kind));
        Assert.Equal(gold - item.numberCoinUnlock, data.GetGold());

        run.RunUntil(() => run.State == GameState.IN_GAME, 3000);
        // Still one unlock when the race begins: the player did not go back and spend the rest.
        Assert.Single(unlocked);
    }
}
