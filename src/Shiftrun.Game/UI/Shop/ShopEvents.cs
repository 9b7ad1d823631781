using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>The shop's lines on the event stream: an item unlocked (and how), an item equipped (−1 when taken off).</summary>
public static class ShopEvents
{
    public const string ViaCoin = "coin", ViaVideo = "video", ViaSpin = "spin", ViaGift = "gift", ViaChest = "chest";

    public static void Unlocked(World world, TypeEquipment kind, int id, string via)
    {
        if (world.Events.Enabled) world.Events.Emit("item_unlocked", ("kind", ShopKinds.EventName(kind)), ("id", id), ("via", via));
    }

    public static void Equipped(World world, TypeEquipment kind, int id)
    {
        if (world.Events.Enabled) world.Events.Emit("item_equipped", ("kind", ShopKinds.EventName(kind)), ("id", id));
    }
}
