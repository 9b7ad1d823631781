/*
 * Checks that RandomSource repeats its sequence for a given seed, that its int range leaves out
 * the maximum, and that equal bounds give that bound back.
 */
using Shiftrun.Engine;

namespace Shiftrun.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Same_seed_same_sequence_and_ranges_hold()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var c = new RandomSource(43);
        var sa = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(sa, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)).ToArray());

        var r = new RandomSource(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = r.Range(3, 7);
            Assert.InRange(v, 3, 6); // max excluded
            seen.Add(v);
            Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
        }
        // Range(3, 7) can give 3, 4, 5 and 6. InRange alone would pass if 6 were missing, so the
        // set proves that both ends come up.
        Assert.Equal(4, seen.Count);
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(1f, new RandomSource(0).Range(1f, 1f));
    }
}
