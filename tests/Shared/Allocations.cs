namespace Shiftrun.Testing;

/// <summary>Measures what steady code allocates on the test's thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes allocated by the quietest of <paramref name="rounds"/> runs of <paramref name="round"/>. One-off work
    /// of the runtime (a method tiering up mid-run) lands in one round only; garbage made per frame shows in all.
    /// Warm the code up before calling this.
    /// </summary>
    public static long Fewest(Action round, int rounds = 3)
    {
        long fewest = long.MaxValue;
        for (int r = 0; r < rounds; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
