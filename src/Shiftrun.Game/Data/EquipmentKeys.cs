using System.Globalization;

namespace Shiftrun.Game.Data;

/// <summary>
/// The saved keys of the equipment, each text made once and then reused, so reading a shop's worth of owned flags
/// makes no garbage. Ids past the kept range are made afresh.
/// </summary>
public static class EquipmentKeys
{
    public const int KeptIds = 64;
    static readonly string?[] unlock = new string?[4 * KeptIds];
    static readonly string?[] video = new string?[4 * KeptIds];
    static readonly string?[] equip = new string?[4];

    public static string Unlock(TypeEquipment type, int id) => Kept(unlock, Helper.DataTypeSkin, type, id);
    public static string Video(TypeEquipment type, int id) => Kept(video, Helper.DataNumberWatchVideo, type, id);

    public static string Equip(TypeEquipment type)
    {
        int k = (int)type;
        if (k < 0 || k >= equip.Length) return Helper.DataEquipSkin + type;
        return equip[k] ??= Helper.DataEquipSkin + type;
    }

    static string Kept(string?[] kept, string prefix, TypeEquipment type, int id)
    {
        int k = (int)type;
        if (k < 0 || k >= 4 || id < 0 || id >= KeptIds) return Make(prefix, type, id);
        return kept[k * KeptIds + id] ??= Make(prefix, type, id);
    }

    static string Make(string prefix, TypeEquipment type, int id) => prefix + type + id.ToString(CultureInfo.InvariantCulture);
}
