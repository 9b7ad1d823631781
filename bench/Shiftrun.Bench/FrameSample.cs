/*
 * Collects frame times in Stopwatch ticks with running totals for physics and allocation, and
 * turns them into one printed line. RaceFrames fills one sample per race through Record, then
 * pools the measured races with Add; conversion to microseconds waits until the figures are read.
 */
using System.Diagnostics;

namespace Shiftrun.Bench;

/// <summary>Per-frame times of a run of frames (with the physics share and what they allocated), summed up.</summary>
public sealed class FrameSample
{
    /// <summary>
    /// Holds 65,536 frames before growing, more than the 40,000 PlayRace can record for one race.
    /// </summary>
    readonly List<long> ticks = new(1 << 16);
    long physicsTicks, allocated;
    int allocatingFrames;

    public int Count => ticks.Count;

    /// <summary>
    /// The physics time must be in the same ticks as the frame time, since Summary divides one by
    /// the other.
    /// </summary>
    public void Record(long frameTicks, long physics, long bytes)
    {
        ticks.Add(frameTicks);
        physicsTicks += physics;
        if (bytes > 0) { allocated += bytes; allocatingFrames++; }
    }

    public void Add(FrameSample other)
    {
        // Raw times are pooled, so percentiles cover all frames instead of averaging each race's
        // percentiles.
        ticks.AddRange(other.ticks);
        physicsTicks += other.physicsTicks;
        allocated += other.allocated;
        allocatingFrames += other.allocatingFrames;
    }

    /// <summary>The <paramref name="p"/>th percentile in microseconds (nearest rank).</summary>
    public double Percentile(double p)
    {
        if (ticks.Count == 0) return double.NaN;
        var sorted = ticks.ToArray();
        Array.Sort(sorted);
        // For 10 frames, p 50 gives index 4, the fifth shortest, and p 99 gives index 9, the
        // longest. At p 0 the rank is -1, which the clamp lifts to 0.
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return Micro(sorted[Math.Clamp(rank, 0, sorted.Length - 1)]);
    }

    public string Summary()
    {
        long total = 0;
        foreach (var t in ticks) total += t;
        double mean = ticks.Count == 0 ? double.NaN : Micro(total) / ticks.Count;
        double physicsShare = total == 0 ? 0 : 100.0 * physicsTicks / total;
        return $"{Count,6} frames  mean {mean,7:F1} µs  median {Percentile(50),7:F1} µs  p99 {Percentile(99),7:F1} µs  max {Percentile(100),8:F1} µs  "
               + $"physics {physicsShare,4:F1} %  allocated {allocated} B in {allocatingFrames} frames";
    }

    static double Micro(long t) => t * 1_000_000.0 / Stopwatch.Frequency;
}
