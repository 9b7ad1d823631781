using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Equipment;
using Shiftrun.Game.Content.Pets;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>What differs between the four kinds of shop item apart from their refreshes: coin tag, video placement, event name, icon and shown name.</summary>
public static class ShopKinds
{
    public static readonly TypeEquipment[] All = [TypeEquipment.SKIN, TypeEquipment.PET, TypeEquipment.HAT, TypeEquipment.SKILL];

    /// <summary>The source tag a coin purchase is paid with.</summary>
    public static string CoinSource(TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => "shop_skin",
        TypeEquipment.PET => "shop_pet",
        TypeEquipment.HAT => "shop_skin_hat",
        _ => "shop_skill",
    };

    /// <summary>The rewarded-video placement; skill cards share the pets' placement.</summary>
    public static string VideoPlacement(TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => Helper.video_shop_skin,
        TypeEquipment.HAT => Helper.video_shop_hat,
        _ => Helper.video_shop_pet,
    };

    /// <summary>The kind as the event stream names it.</summary>
    public static string EventName(TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => "skin",
        TypeEquipment.PET => "pet",
        TypeEquipment.HAT => "hat",
        _ => "skill",
    };

    public static Sprite? Icon(DataTexture? icons, TypeEquipment kind, int id) => icons == null ? null : kind switch
    {
        TypeEquipment.SKIN => icons.GetIconSkin(id),
        TypeEquipment.PET => icons.GetIconPet(id),
        TypeEquipment.HAT => icons.GetIconHat(id),
        _ => icons.GetIconSkill(id),
    };

    /// <summary>The item's name on its card; empty for an id without a design.</summary>
    public static string Name(TypeEquipment kind, int id) => kind switch
    {
        TypeEquipment.SKIN => id >= 0 && id < FormNames.Length ? FormNames[id] : "",
        TypeEquipment.PET => id >= 0 && id < PetLooks.Count ? PetLooks.Get(id).Name : "",
        TypeEquipment.HAT => id >= 0 && id < HatDesigns.Count ? HatDesigns.All[id].Name : "",
        _ => id >= 0 && id < SkillDesigns.Count ? SkillDesigns.All[id].Name : "",
    };

    static readonly string[] FormNames = Enum.GetNames<HeroForm>();

    /// <summary>How many cards a tab of the kind holds: one per item there can be.</summary>
    public static int CardCount(TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => FormNames.Length,
        TypeEquipment.PET => PetLooks.Count,
        TypeEquipment.HAT => HatDesigns.Count,
        _ => SkillDesigns.Count,
    };
}
