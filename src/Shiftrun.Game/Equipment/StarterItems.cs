using Shiftrun.Game.Data;

namespace Shiftrun.Game.Equipment;

/// <summary>
/// What every player owns from the first start: skin 0, the one a figure wears when nothing is equipped, so the
/// shop never offers to sell the skin being worn. An equipped skin stays equipped.
/// </summary>
public static class StarterItems
{
    public static void Own(PlayerDataManager data)
    {
        if (data.GetUnlockSkin(TypeEquipment.SKIN, 0)) return;
        int equipped = data.GetIdEquipSkin(TypeEquipment.SKIN);
        data.SetUnlockSkin(TypeEquipment.SKIN, 0);
        if (equipped != -1) data.SetIdEquipSkin(TypeEquipment.SKIN, equipped);
    }
}
