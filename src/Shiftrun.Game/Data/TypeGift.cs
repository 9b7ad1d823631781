namespace Shiftrun.Game.Data;

/// <summary>What a lucky-wheel slice pays.</summary>
public enum TypeGift
{
    GOLD = 0,
    HAT = 4,
    SKIN = 5,
    PET = 6,
}
