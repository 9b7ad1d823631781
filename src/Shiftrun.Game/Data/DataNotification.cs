namespace Shiftrun.Game.Data;

/// <summary>Reminder texts by kind.</summary>
public sealed class DataNotification
{
    public Dictionary<TypeNoti, DataNoti> DictDataNoti { get; set; } = [];
}
