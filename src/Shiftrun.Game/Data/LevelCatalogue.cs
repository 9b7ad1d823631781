namespace Shiftrun.Game.Data;

/// <summary>The race levels, listed by number, and the first level of the repeat pool.</summary>
public sealed class LevelCatalogue
{
    /// <summary>First level number of the repeat pool (the game manager's loopLevelMin).</summary>
    public int loopLevelMin { get; set; }
    /// <summary>Entry i is level i; each gets a race scene in the build list.</summary>
    public List<LevelEntry> levels { get; set; } = [];

    /// <summary>The highest level number.</summary>
    public int HighestLevel => levels.Count - 1;
}
