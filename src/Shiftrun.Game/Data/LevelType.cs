namespace Shiftrun.Game.Data;

/// <summary>Kind of a progress record; the game only stores <see cref="NormalLevel"/>.</summary>
public enum LevelType
{
    Bonus = 0,
    Tutorial = 1,
    NormalLevel = 2,
}
