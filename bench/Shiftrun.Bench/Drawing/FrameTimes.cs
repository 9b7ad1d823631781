using System.Diagnostics;

namespace Shiftrun.Bench.Drawing;

/// <summary>
/// Wall-clock lengths of a run of frames, summed up as median, 99th percentile and the longest, and what the recorded frames
/// allocated on the main thread.
/// </summary>
public sealed class FrameTimes
{
    // Roomy from the start, so recording a frame allocates nothing itself.
    readonly List<double> milliseconds = new(100_000);
    long last, lastAllocated, allocated;
    int allocatingFrames;

    public int Count => milliseconds.Count;

    /// <summary>Marks a frame boundary; every mark after the first records the frame just ended.</summary>
    public void Mark(bool record)
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (record && last != 0)
        {
            milliseconds.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            if (bytes > lastAllocated) { allocated += bytes - lastAllocated; allocatingFrames++; }
        }
        last = now;
        lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    public double Percentile(double p)
    {
        if (milliseconds.Count == 0) return double.NaN;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public string Summary(string scene) =>
        $"{scene,-6} median {Percentile(50),6:F2} ms   p95 {Percentile(95),6:F2} ms   p99 {Percentile(99),6:F2} ms   max {Percentile(100),6:F2} ms   ({Count} frames; {allocatingFrames} allocated, {allocated} B)";
}
