namespace Shiftrun.Game.Data;

/// <summary>One race level of the catalogue: what its scene's level controller is set up with.</summary>
public sealed class LevelEntry
{
    /// <summary>The level number; entry i of the catalogue is level i.</summary>
    public int level { get; set; }
    /// <summary>1: the runner races alone to the boss; 2: the runner races a bot.</summary>
    public int numberPlayer { get; set; }
    /// <summary>Course sections (each ending in a trap) placed in the level.</summary>
    public int numberTrap { get; set; }
    /// <summary>Lay the pick-ups out in tutorial form.</summary>
    public bool isTutorial { get; set; }
}
