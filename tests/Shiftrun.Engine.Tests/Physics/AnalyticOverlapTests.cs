/*
 * Compares the closed-form overlap tests with the general GJK test on thousands of random shape
 * pairs. For a pair of kinds, RandomShape makes two shapes, TryOverlap gives the exact answer, and
 * Grown versions show whether the pair is too close to touching to judge. Pairs that are clear
 * either way must match ShapeTests.OverlapByGjk. Box against capsule has no closed form and is
 * checked apart.
 */
using System.Numerics;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Engine.Tests.Physics;

/// <summary>The closed-form tests must agree with Jitter's GJK wherever the answer is not a near touch.</summary>
public class AnalyticOverlapTests
{
    /// <summary>
    /// Centres lie within 2 units of the origin on each axis and sizes are of similar scale, so
    /// random pairs come out both overlapping and apart.
    /// </summary>
    static WorldShape RandomShape(Random random, ShapeKind kind)
    {
        var position = new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2);
        var rotation = Quaternion.Normalize(new Quaternion(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
        return kind switch
        {
            ShapeKind.Sphere => WorldShape.Sphere(position, 0.2f + random.NextSingle()),
            ShapeKind.Box => WorldShape.Box(position, rotation, new Vector3(0.1f + random.NextSingle(), 0.1f + random.NextSingle(), 0.1f + random.NextSingle())),
            _ => WorldShape.Capsule(position, rotation, 0.1f + random.NextSingle() * 0.6f, 0.5f + random.NextSingle() * 3),
        };
    }

    /// <summary>
    /// Moves the surface outward by the given amount, or inward if it is negative. A capsule needs
    /// just its radius changed, since that also pushes out its ends. The smallest size made above
    /// is 0.1, so shrinking by 0.002 stays positive.
    /// </summary>
    static WorldShape Grown(WorldShape s, float by)
    {
        s.Radius += by;
        if (s.Kind == ShapeKind.Box) s.HalfExtents += new Vector3(by);
        return s;
    }

    [Theory]
    [InlineData("Sphere", "Sphere")]
    [InlineData("Sphere", "Box")]
    [InlineData("Box", "Sphere")]
    [InlineData("Sphere", "Capsule")]
    [InlineData("Capsule", "Capsule")]
    [InlineData("Box", "Box")]
    public void Closed_forms_agree_with_gjk(string first, string second)
    {
        var kindA = Enum.Parse<ShapeKind>(first);
        var kindB = Enum.Parse<ShapeKind>(second);
        // The seed is fixed per ordered pair of kinds, so a failure repeats and the pair number in
        // the message finds the same shapes again.
        var random = new Random(1234 + (int)kindA * 7 + (int)kindB);
        int decided = 0, overlapping = 0;
        for (int i = 0; i < 3000; i++)
        {
            var a = RandomShape(random, kindA);
            var b = RandomShape(random, kindB);
            // The return value says whether this pair of kinds has a closed form; the answer
            // itself is in the out value.
            Assert.True(AnalyticOverlap.TryOverlap(a, b, out bool exact));
            // If the shapes give the same answer 0.002 smaller and 0.002 larger, the real one is
            // clear of the border, where the two methods may differ by rounding.
            AnalyticOverlap.TryOverlap(Grown(a, -2e-3f), Grown(b, -2e-3f), out bool shrunk);
            AnalyticOverlap.TryOverlap(Grown(a, 2e-3f), Grown(b, 2e-3f), out bool grown);
            if (shrunk != grown) continue; // a near touch: either answer is fine
            decided++;
            if (exact) overlapping++;
            Assert.True(exact == ShapeTests.OverlapByGjk(a, b), $"pair {i}: closed form says {exact}");
        }
        // Guards against a hollow pass: fewer than 100 of the 3000 pairs may be skipped, and both
        // outcomes must occur more than 150 times.
        Assert.True(decided > 2900 && overlapping > 150 && overlapping < decided - 150, $"{overlapping} of {decided} overlap");
    }

    [Fact]
    public void Box_against_capsule_is_left_to_gjk()
    {
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
        var capsule = WorldShape.Capsule(Vector3.Zero, Quaternion.Identity, 0.5f, 2f);
        // False here means "not decided", not "apart": the shapes share a centre, and the general
        // test below finds that they overlap.
        Assert.False(AnalyticOverlap.TryOverlap(box, capsule, out _));
        Assert.True(ShapeTests.Overlap(box, capsule));
    }
}
