namespace Shiftrun.Game.Data;

/// <summary>Kinds of equipment. Saved keys carry the name ("SKIN", "PET", ...), not the number.</summary>
public enum TypeEquipment
{
    SKIN = 0,
    PET = 1,
    HAT = 2,
    SKILL = 3,
}
