using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// Hands an item to the player: owned, with the shop's <c>item_unlocked</c> event naming where it came from
/// ("spin", "gift" or "chest").
/// </summary>
public static class ItemGrant
{
    public const string ViaSpin = ShopEvents.ViaSpin, ViaGift = ShopEvents.ViaGift, ViaChest = ShopEvents.ViaChest;

    public static void Unlock(PlayerDataManager data, TypeEquipment kind, int id, string via)
    {
        data.SetUnlockSkin(kind, id);
        ShopEvents.Unlocked(data.World, kind, id, via);
    }

    public static string KindName(TypeEquipment kind) => ShopKinds.EventName(kind);
}
