/*
 * Picks the sprite for a reward, with a fallback from UiIcons whenever the icon set has none, so
 * callers need no null check.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The picture of a reward: the item's icon, or the coin for an item already owned.</summary>
public static class RewardIcons
{
    /// <summary>
    /// An unlisted kind and a missing icon both come out as null and end at the lock.
    /// </summary>
    public static Sprite Item(DataTexture icons, TypeEquipment kind, int id) => (kind switch
    {
        TypeEquipment.SKIN => icons.GetIconSkin(id),
        TypeEquipment.PET => icons.GetIconPet(id),
        TypeEquipment.HAT => icons.GetIconHat(id),
        TypeEquipment.SKILL => icons.GetIconSkill(id),
        _ => null,
    }) ?? UiIcons.IconLock;

    public static Sprite Coin(DataTexture icons) => icons.IconCoin ?? UiIcons.IconCoin;

    /// <summary>
    /// Ownership is read at the moment of the call, so an item unlocked just before already shows
    /// as the coin.
    /// </summary>
    public static Sprite Of(PlayerDataManager data, RewardEndGame reward) =>
        data.GetUnlockSkin(reward.Type, reward.Id) ? Coin(data.DataTexture) : Item(data.DataTexture, reward.Type, reward.Id);
}
