namespace Shiftrun.Game.Bosses;

/// <summary>
/// One side's hearts as whole numbers. The bar's fill is always hearts left ÷ hearts at full, computed afresh,
/// so an exact number of hits empties it: no fraction is subtracted again and again.
/// </summary>
public sealed class HeartMeter
{
    bool full = true;

    /// <summary>Hearts at full, as given with the last damage (0 until then).</summary>
    public int Max { get; private set; }

    /// <summary>Hearts left; <see cref="Max"/> while full.</summary>
    public int Remaining { get; private set; }

    /// <summary>Hearts taken since the bar was last full.</summary>
    public int Lost => full ? 0 : Max - Remaining;

    /// <summary>True once the hearts left are 0 or fewer.</summary>
    public bool IsEmpty => !full && Remaining <= 0;

    /// <summary>Share of hearts left, 1 when full and 0 when empty.</summary>
    public float Fill => full ? 1f : Max <= 0 ? 0f : Math.Clamp(Remaining / (float)Max, 0f, 1f);

    /// <summary>Back to full, whatever the next damage says full is.</summary>
    public void Refill()
    {
        full = true;
        Remaining = Max;
    }

    /// <summary>
    /// Takes <paramref name="damage"/> hearts out of <paramref name="max"/>. Damage below 0 counts as 0; a max of 0 or
    /// less leaves the bar empty. A bar never goes below empty.
    /// </summary>
    public void Lose(int damage, int max)
    {
        if (max <= 0)
        {
            full = false;
            Max = 0;
            Remaining = 0;
            return;
        }
        int left = full ? max : Math.Min(Remaining, max);
        full = false;
        Max = max;
        Remaining = Math.Max(0, left - Math.Max(0, damage));
    }
}
