using Shiftrun.Game.Content.Equipment;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>Gives the shop its catalogue, and the icon lists the pictures of the hats and the skills' gear.</summary>
public static class ShopStock
{
    public static void Fill(ShopScreen screen, DataShopSkin catalogue, DataTexture icons)
    {
        screen.dataShopSkin = catalogue;
        if (icons.ListIconHats.Count == 0) icons.ListIconHats.AddRange(GearIcons.AllHats());
        if (icons.ListIconSkills.Count == 0) icons.ListIconSkills.AddRange(GearIcons.AllSkills());
    }
}
