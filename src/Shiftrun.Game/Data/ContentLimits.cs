namespace Shiftrun.Game.Data;

/// <summary>
/// Upper bounds for content values: far above any tuning that plays, low enough that a slip of the keyboard
/// (1e9 as a speed, a list pasted two thousand times) is refused at load instead of breaking a race.
/// </summary>
public static class ContentLimits
{
    /// <summary>Bytes in one content file; the shipped ones hold a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;
    /// <summary>Entries in any list of a content file.</summary>
    public const int MaxListLength = 1000;
    /// <summary>Characters in any text of a content file.</summary>
    public const int MaxTextLength = 1000;

    /// <summary>World units per second (the runner runs at about 10).</summary>
    public const float MaxSpeed = 200f;
    /// <summary>A factor on a speed (pads, steering).</summary>
    public const float MaxFactor = 10f;
    /// <summary>Seconds of any timed effect or move.</summary>
    public const float MaxSeconds = 600f;
    /// <summary>Frames of a counted wait (ten minutes at 60 frames a second).</summary>
    public const float MaxFrames = 36_000f;
    /// <summary>World units of a spacing or distance.</summary>
    public const float MaxDistance = 10_000f;
    /// <summary>Hearts or damage of a fighter.</summary>
    public const float MaxHearts = 1_000_000f;
    /// <summary>Coins of a price, prize or reward.</summary>
    public const float MaxCoins = 1_000_000_000f;
    /// <summary>Pick-up slots in a boss-level row (two-player rows have one more).</summary>
    public const int MaxLootAmount = 6;
    /// <summary>Videos, wins, spins or levels a count asks for.</summary>
    public const float MaxCount = 100_000f;
}
