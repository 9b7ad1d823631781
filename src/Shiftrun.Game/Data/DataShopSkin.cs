/*
 * Keeps the shop's items in separate lists, filled through their setters, and lets GetList choose
 * one by equipment kind.
 */
namespace Shiftrun.Game.Data;

/// <summary>The shop catalogue, one list per kind of equipment.</summary>
public sealed class DataShopSkin
{
    public List<DataShop> listDataShopHats { get; set; } = [];
    public List<DataShop> listDataShopSkins { get; set; } = [];
    public List<DataShop> listDataShopPets { get; set; } = [];
    public List<DataShop> listDataShopSkills { get; set; } = [];

    /// <summary>
    /// Returns the list itself, so a caller's edits change the catalogue. A TypeEquipment value
    /// without an arm here throws.
    /// </summary>
    public List<DataShop> GetList(TypeEquipment type) => type switch
    {
        TypeEquipment.SKIN => listDataShopSkins,
        TypeEquipment.PET => listDataShopPets,
        TypeEquipment.HAT => listDataShopHats,
        TypeEquipment.SKILL => listDataShopSkills,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown equipment type."),
    };
}
