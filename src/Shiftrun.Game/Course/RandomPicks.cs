/*
 * Draws list elements or integers while leaving some out. The list picks copy the input, remove
 * exclusions and draw from the rest; the integer picks draw an index over the allowed numbers and
 * map it back without a list. No state is kept here, and an empty candidate set throws before
 * anything is drawn.
 */
using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>
/// The four random picks of <see cref="Shiftrun.Game.Course.IRandom{T}"/>, shared by every implementer. Each takes one
/// uniform index over the remaining candidates; an empty candidate set is a caller error.
/// </summary>
public static class RandomPicks
{
    public static T WithIgnoreList<T>(RandomSource random, IReadOnlyList<T> list, IReadOnlyList<T> ignore)
    {
        var rest = new List<T>(list);
        // Remove drops one match per entry, so a value listed twice in ignore loses two copies.
        for (int i = 0; i < ignore.Count; i++) rest.Remove(ignore[i]);
        return Pick(random, rest);
    }

    public static T WithIgnoreElement<T>(RandomSource random, IReadOnlyList<T> list, T element)
    {
        var rest = new List<T>(list);
        rest.Remove(element);
        return Pick(random, rest);
    }

    public static int IgnoreOne(RandomSource random, int max, int ignore)
    {
        int count = ignore >= 0 && ignore < max ? max - 1 : max;
        if (count <= 0) throw NoCandidate();
        int k = random.Range(0, count);
        // Shifting past the gap keeps the draw uniform: with max 5 and ignore 2, k of 0..3 gives
        // 0, 1, 3, 4.
        return ignore >= 0 && ignore < max && k >= ignore ? k + 1 : k;
    }

    public static int IgnoreList(RandomSource random, int max, IReadOnlyList<int> ignore)
    {
        int count = 0;
        // Counts distinct allowed numbers, so duplicate or out-of-range ignore entries don't skew
        // the draw.
        for (int n = 0; n < max; n++) if (!Contains(ignore, n)) count++;
        if (count == 0) throw NoCandidate();
        int k = random.Range(0, count);
        for (int n = 0; n < max; n++)
        {
            if (Contains(ignore, n)) continue;
            if (k-- == 0) return n;
        }
        throw NoCandidate();
    }

    static T Pick<T>(RandomSource random, List<T> candidates)
    {
        if (candidates.Count == 0) throw NoCandidate();
        return candidates[random.Range(0, candidates.Count)];
    }

    static bool Contains(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == value) return true;
        return false;
    }

    static InvalidOperationException NoCandidate() => new("A random pick has no candidate left.");
}
