namespace Shiftrun.Game.Flow;

/// <summary>How the race of the loaded level ended so far.</summary>
public enum LevelResult
{
    NotDecided = 0,
    Win = 1,
    Lose = 2,
}
