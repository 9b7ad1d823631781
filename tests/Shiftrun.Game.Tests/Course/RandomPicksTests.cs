/*
 * Checks the random draws that leave out given candidates. IgnoreOne and IgnoreList draw from 0 up
 * to but not including max, while WithIgnoreList and WithIgnoreElement draw from a list. Seen
 * repeats one draw on a fixed seed and collects the distinct results, so a test can compare
 * everything that can come up with the expected set.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

public class RandomPicksTests
{
    /// <summary>
    /// With at most four candidates, 400 draws leave practically no chance of missing one.
    /// </summary>
    const int Draws = 400;

    static HashSet<int> Seen(Func<RandomSource, int> pick)
    {
        var random = new RandomSource(5);
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++) seen.Add(pick(random));
        return seen;
    }

    /// <summary>
    /// Ignoring 7 with a bound of 3 removes nothing, so all three numbers stay possible.
    /// </summary>
    [Theory]
    [InlineData(4, 2, new[] { 0, 1, 3 })]
    [InlineData(4, 0, new[] { 1, 2, 3 })]
    [InlineData(4, 3, new[] { 0, 1, 2 })]
    [InlineData(3, 7, new[] { 0, 1, 2 })]
    [InlineData(2, 1, new[] { 0 })]
    public void IgnoreOne_draws_every_other_number_below_the_bound(int max, int ignore, int[] expected) =>
        Assert.Equal(expected, Seen(r => RandomPicks.IgnoreOne(r, max, ignore)).Order());

    /// <summary>
    /// Ignored values may repeat or lie outside the bound: 3, 3, 9 removes only 3.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 2 }, new[] { 1, 3 })]
    [InlineData(4, new[] { 3, 3, 9 }, new[] { 0, 1, 2 })]
    [InlineData(4, new int[0], new[] { 0, 1, 2, 3 })]
    [InlineData(4, new[] { 0, 1, 2 }, new[] { 3 })]
    public void IgnoreList_draws_every_number_below_the_bound_that_is_not_ignored(int max, int[] ignore, int[] expected) =>
        Assert.Equal(expected, Seen(r => RandomPicks.IgnoreList(r, max, ignore)).Order());

    [Fact]
    public void WithIgnoreList_removes_only_the_first_occurrence_of_each_ignored_value()
    {
        // One 5 in the ignore list cancels one 5 in the source, so [5, 5, 7, 9] leaves [5, 7]. A
        // second 5 cancels the other.
        Assert.Equal([5, 7], Seen(r => RandomPicks.WithIgnoreList(r, [5, 5, 7, 9], [5, 9])).Order());
        Assert.Equal([7], Seen(r => RandomPicks.WithIgnoreList(r, [5, 5, 7], [5, 5])).Order());
    }

    [Fact]
    public void WithIgnoreElement_removes_one_occurrence_and_leaves_the_list_itself_alone()
    {
        int[] list = [1, 2, 2];
        Assert.Equal([1, 2], Seen(r => RandomPicks.WithIgnoreElement(r, list, 2)).Order());
        Assert.Equal([2], Seen(r => RandomPicks.WithIgnoreElement(r, list, 1)).Order());
        Assert.Equal([1, 2, 2], list);
    }

    [Fact]
    public void Draws_are_spread_evenly_over_the_candidates()
    {
        var random = new RandomSource(11);
        var counts = new int[4];
        for (int i = 0; i < 8000; i++) counts[RandomPicks.IgnoreOne(random, 4, 1)]++;
        Assert.Equal(0, counts[1]);
        // Three candidates share 8000 draws, about 2667 each with a standard deviation near 42, so
        // the band allows roughly six deviations either way.
        foreach (int n in new[] { 0, 2, 3 }) Assert.InRange(counts[n], 2400, 2930);
    }

    [Fact]
    public void No_candidate_left_is_a_caller_error()
    {
        var random = new RandomSource(1);
        Assert.Throws<InvalidOperationException>(() => RandomPicks.IgnoreOne(random, 1, 0));
        Assert.Throws<InvalidOperationException>(() => RandomPicks.IgnoreList(random, 2, [0, 1]));
        Assert.Throws<InvalidOperationException>(() => RandomPicks.WithIgnoreList(random, [3], [3]));
        Assert.Throws<InvalidOperationException>(() => RandomPicks.WithIgnoreElement(random, [], 3));
    }
}
