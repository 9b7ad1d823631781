using System.Text.Json;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

/// <summary>
/// The real game started in the lobby with the shop at hand, driven by taps: the shop button, the tab buttons, the
/// page dots and the cards' buttons. Keeps the shop's item events.
/// </summary>
sealed class ShopRun : IDisposable
{
    public LobbyScreensRun S { get; }
    public List<(string Name, JsonElement Fields)> Events { get; } = new();

    public ShopRun(int gold = 0, Action<MemoryPreferences>? saved = null, DataShopSkin? catalogue = null, int seed = 1)
    {
        var prefs = LobbyScreensRun.Saved(gold);
        saved?.Invoke(prefs);
        S = new LobbyScreensRun(prefs, seed);
        if (catalogue != null) Shop.dataShopSkin = catalogue;
        S.World.Events.Emitted += OnEvent;
    }

    void OnEvent(string name, string line)
    {
        if (name.StartsWith("item_", StringComparison.Ordinal)) Events.Add((name, JsonDocument.Parse(line).RootElement.Clone()));
    }

    public ShopScreen Shop => S.Ui.ShopScreen;
    public PlayerDataManager Data => S.Data;

    /// <summary>Taps the lobby's shop button.</summary>
    public void Open()
    {
        S.Tap(S.Lobby.btnSkin!);
        S.Frames(1);
    }

    public void OpenTab(TypeEquipment kind) => S.Tap(Shop.listTabsTop[(int)kind].btnTab!);

    public ShopCard Card(TypeEquipment kind, int id) =>
        Shop.TabOf(kind)!.CardOf(id) ?? throw new InvalidOperationException($"no card shows {kind} {id}");

    /// <summary>Opens the kind's tab and taps one of a card's buttons.</summary>
    public void Press(TypeEquipment kind, int id, ShopButton button)
    {
        if (Shop.OpenTab != Shop.TabOf(kind)) OpenTab(kind);
        var b = Card(kind, id).ButtonOf(button)!;
        Assert.True(b.Object.ActiveInHierarchy, $"{kind} {id} shows no {button}");
        S.Tap(b);
    }

    public static List<ShopButton> Shown(ShopCard card) =>
        Enum.GetValues<ShopButton>().Where(card.Shows).ToList();

    /// <summary>The items of the kind whose card shows REMOVE.</summary>
    public List<int> ShowingRemove(TypeEquipment kind) =>
        Shop.TabOf(kind)!.listItems.Where(c => c.Object.ActiveSelf && c.Shows(ShopButton.REMOVE)).Select(c => c.dataShop!.idSkin).ToList();

    public void Dispose()
    {
        S.World.Events.Emitted -= OnEvent;
        S.Dispose();
    }

    static DataShop E(int id, TypeUnlockSkin unlock, int coin = 0, int video = 0) =>
        new() { idSkin = id, typeUnlock = unlock, numberCoinUnlock = coin, numberVideoUnlock = video };

    /// <summary>
    /// A small catalogue, the same six entries for every kind: 0 given, 1 for 100 coins, 2 for three videos, 3 for
    /// 200 coins or two videos, 4 from the wheel, 5 from the wheel or one video.
    /// </summary>
    public static DataShopSkin Fixture()
    {
        List<DataShop> Six() =>
        [
            E(0, TypeUnlockSkin.NONE), E(1, TypeUnlockSkin.COIN, 100), E(2, TypeUnlockSkin.VIDEO, video: 3),
            E(3, TypeUnlockSkin.COIN | TypeUnlockSkin.VIDEO, 200, 2), E(4, TypeUnlockSkin.SPIN), E(5, TypeUnlockSkin.SPIN | TypeUnlockSkin.VIDEO, video: 1),
        ];
        return new DataShopSkin { listDataShopSkins = Six(), listDataShopPets = Six(), listDataShopHats = Six(), listDataShopSkills = Six() };
    }
}
