using Shiftrun.Game.Content.Equipment;

namespace Shiftrun.Game.Data;

/// <summary>
/// What the shop needs of its catalogue beyond the list checks: a model for every hat and skill it lists, the
/// starting skill 0 given free, and no pet, hat or skill without a way to get it.
/// </summary>
public static class ShopCatalogueRules
{
    public static void Validate(DataShopSkin shop, ContentCheck check)
    {
        HasModels(shop.listDataShopHats, nameof(shop.listDataShopHats), HatDesigns.Count, "hat", check);
        HasModels(shop.listDataShopSkills, nameof(shop.listDataShopSkills), SkillDesigns.Count, "skill", check);
        check.That(shop.listDataShopSkills.Count > 0 && shop.listDataShopSkills[0].typeUnlock == TypeUnlockSkin.NONE,
            $"{nameof(shop.listDataShopSkills)}[0].typeUnlock", "skill 0 is everyone's from the start and must be NONE");
        Obtainable(shop.listDataShopPets, nameof(shop.listDataShopPets), 0, check);
        Obtainable(shop.listDataShopHats, nameof(shop.listDataShopHats), 0, check);
        Obtainable(shop.listDataShopSkills, nameof(shop.listDataShopSkills), 1, check);
        Obtainable(shop.listDataShopSkins, nameof(shop.listDataShopSkins), 1, check);
    }

    static void HasModels(List<DataShop> list, string field, int designs, string kind, ContentCheck check) =>
        check.That(list.Count <= designs, field, $"lists {list.Count} entries, but there are only {designs} {kind} models (ids 0 .. {designs - 1})");

    /// <summary>Every entry from <paramref name="from"/> on can be unlocked somehow (the ones before are given).</summary>
    static void Obtainable(List<DataShop> list, string field, int from, ContentCheck check)
    {
        for (int i = from; i < list.Count; i++)
            check.That(list[i].typeUnlock != TypeUnlockSkin.NONE, $"{field}[{i}].typeUnlock", "NONE leaves no way to get the item");
    }
}
