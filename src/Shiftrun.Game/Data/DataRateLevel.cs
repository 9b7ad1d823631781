namespace Shiftrun.Game.Data;

/// <summary>State of the two-player level draw; changed in memory during a run.</summary>
public sealed class DataRateLevel
{
    /// <summary>Chance, in percent, that a level is a two-player level.</summary>
    public int rateRandomLevel_2Player { get; set; }
    public int CountLevelBeforeLoop { get; set; }
    public int NumberLevelBeforeLoop { get; set; }
    public bool isLevel_2Player { get; set; }
}
