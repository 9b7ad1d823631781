using Shiftrun.Game.Data;

namespace Shiftrun.Game.Equipment;

/// <summary>
/// What every player owns from the first start: skin 0, the one a figure wears when nothing is equipped (so the shop
/// never offers to sell the skin being worn), and skill 0, equipped when no skill is. Whatever is equipped (or not) stays.
/// </summary>
public static class StarterItems
{
    public static void Own(PlayerDataManager data)
    {
        Own(data, TypeEquipment.SKIN);
        Own(data, TypeEquipment.SKILL);
        if (data.GetIdEquipSkin(TypeEquipment.SKILL) == -1) data.SetIdEquipSkin(TypeEquipment.SKILL, 0);
    }

    static void Own(PlayerDataManager data, TypeEquipment kind)
    {
        if (data.GetUnlockSkin(kind, 0)) return;
        int equipped = data.GetIdEquipSkin(kind);
        data.SetUnlockSkin(kind, 0);
        data.SetIdEquipSkin(kind, equipped);
    }
}
