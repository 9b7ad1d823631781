using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// Hands an item to the player: owned and equipped, with an <c>item_unlocked</c> event naming where it came from
/// ("spin", "gift" or "chest").
/// </summary>
public static class ItemGrant
{
    public const string ViaSpin = "spin", ViaGift = "gift", ViaChest = "chest";

    public static void Unlock(PlayerDataManager data, TypeEquipment kind, int id, string via)
    {
        data.SetUnlockSkin(kind, id);
        var events = data.World.Events;
        if (events.Enabled) events.Emit("item_unlocked", ("kind", KindName(kind)), ("id", id), ("via", via));
    }

    public static string KindName(TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => "skin",
        TypeEquipment.PET => "pet",
        TypeEquipment.HAT => "hat",
        TypeEquipment.SKILL => "skill",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
