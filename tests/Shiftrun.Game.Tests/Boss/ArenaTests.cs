/*
 * Checks the arena scenery around the boss ring as BossFight builds it, in three tests on fresh
 * fights. One compares world bounds to keep the stands and floodlights out of the space where the
 * runner and boss move. Another limits the size of the crowd meshes. The last follows the crowd
 * sections over time through the CrowdCheer component, which gives both their transforms and their
 * seats.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Bosses;
using Shiftrun.Game.Content.Course;
using Shiftrun.Testing;

namespace Shiftrun.Game.Tests.Bosses;

public class ArenaTests
{
    /// <summary>
    /// Two boxes overlap when their spans cross on all three axes. The comparisons are strict, so
    /// boxes that share a face pass: spans 0..1 and 1..2 fail the test 1 &gt; 1.
    /// </summary>
    static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X < bMax.X && aMax.X > bMin.X && aMin.Y < bMax.Y && aMax.Y > bMin.Y && aMin.Z < bMax.Z && aMax.Z > bMin.Z;

    [Fact]
    public void The_arena_floor_lies_under_the_track_and_the_stands_keep_clear_of_the_course_ring_and_runway()
    {
        var fight = new BossFight();
        var arena = fight.Ring.Arena;

        var floor = arena.Floor.WorldBounds;
        // The floor's top must lie at least 0.001 and at most 0.1 below y = 0, the height where
        // the play space starts.
        Assert.InRange(floor.Max.Y, -0.1f, -0.001f);
        Assert.True(floor.Min.Z <= ArenaBuilder.FloorNear + 0.01f && floor.Max.Z > BossRingBuilder.RunwayEnd + BossRingBuilder.FarStandGap);
        Assert.True(floor.Min.X < -ArenaBuilder.SideStandInner && floor.Max.X > ArenaBuilder.SideStandInner);
        // Inactive objects are searched too, so a collider on a switched-off piece also fails. The
        // arena is there to be seen and must not touch the runner, the boss or the wall pieces.
        Assert.Empty(arena.Root.GetComponentsInChildren<Collider>(includeInactive: true));

        // Where the runner runs in, jumps, fights, and where the knocked-out boss flies.
        float lane = TrackLayout.HalfWidth + TrackLayout.TrimWidth + 0.5f, ring = BossRingBuilder.RingHalf + 0.5f;
        (Vector3 Min, Vector3 Max)[] playSpace =
        [
            (new(-lane, 0f, ArenaBuilder.FloorNear), new(lane, 9f, BossRingBuilder.RunwayEnd + 1f)),
            (new(-ring, 0f, -0.5f), new(ring, 9f, 2f * BossRingBuilder.RingHalf + 0.5f)),
        ];
        var pieces = arena.Stands.Concat(arena.Floodlights).SelectMany(o => o.GetComponentsInChildren<MeshRenderer>()).ToList();
        // An empty list would let the loop below pass without checking a thing.
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var b = piece.WorldBounds;
            foreach (var (min, max) in playSpace)
                Assert.False(Overlaps(b.Min, b.Max, min, max), $"{piece.Object.Name} of {piece.Transform.Parent!.Object.Name} ({b.Min}..{b.Max}) stands in the play space");
            Assert.True(b.Min.Y >= floor.Max.Y - 0.05f, $"{piece.Object.Name} sinks under the floor");
        }
    }

    [Fact]
    public void The_crowd_fills_three_stands_in_meshes_that_fit_sixteen_bit_indices()
    {
        var arena = new BossFight().Ring.Arena;
        Assert.Equal(3, arena.Stands.Count);
        Assert.Equal(3 * ArenaBuilder.SectionsPerStand, arena.Cheer.SectionCount);
        foreach (var stand in arena.Stands)
        {
            var crowd = stand.GetComponentsInChildren<MeshRenderer>().Where(r => r.Object.Name.StartsWith("Crowd")).ToList();
            Assert.Equal(ArenaBuilder.SectionsPerStand, crowd.Count);
            // The lower bound catches a section that is nearly empty; the upper one keeps its
            // vertices within reach of 16-bit indices.
            Assert.All(crowd, r => Assert.InRange(r.Mesh!.VertexCount, 1000, BoxBatch.MaxVertices));
            Assert.All(crowd, r => Assert.False(r.CastShadows));
        }
    }

    [Fact]
    public void Crowd_sections_hop_off_their_seats_on_their_own_beats_and_allocate_nothing()
    {
        var fight = new BossFight();
        var cheer = fight.Ring.Arena.Cheer;
        var sections = Enumerable.Range(0, cheer.SectionCount).Select(cheer.Section).ToList();
        // Seats are asked from the cheer, not read from the transforms, because the constructor
        // has already run a frame that may have lifted a section.
        var seats = Enumerable.Range(0, cheer.SectionCount).Select(cheer.Seat).ToList();
        var crowd = fight.Ring.Arena.Stands.SelectMany(s => s.GetComponentsInChildren<MeshRenderer>()).Where(r => r.Object.Name.StartsWith("Crowd"));
        Assert.Equal(crowd.Select(r => r.Transform).ToHashSet(), sections.ToHashSet());

        var heights = new List<float[]>();
        for (int frame = 0; frame < 90; frame++)
        {
            fight.Frames(1);
            var lifts = sections.Select((t, i) => t.LocalPosition.Y - seats[i].Y).ToArray();
            Assert.All(lifts, h => Assert.InRange(h, -0.001f, CrowdCheer.HopHeight + 0.001f));
            // With Y cleared, the offset from the seat must be exactly zero: sections move
            // straight up and down.
            Assert.All(sections.Select((t, i) => (t.LocalPosition - seats[i]) with { Y = 0 }), d => Assert.Equal(Vector3.Zero, d));
            heights.Add(lifts);
        }
        // Every section moves, and at most moments the sections are at different heights.
        for (int i = 0; i < sections.Count; i++)
            Assert.True(heights.Max(h => h[i]) - heights.Min(h => h[i]) > CrowdCheer.HopHeight * 0.5f, $"section {i} hardly moves");
        // Integer division makes the limit 90 * 3 / 4 = 67, so the sections must be spread out in
        // at least 68 of the 90 frames.
        Assert.True(heights.Count(h => h.Max() - h.Min() > CrowdCheer.HopHeight * 0.3f) > heights.Count * 3 / 4, "the sections hop together");

        fight.Frames(30);
        // The measured frames run the whole world, so an allocation by the boss, the heads-up or
        // the physics would count here as well.
        Assert.Equal(0, Allocations.Fewest(() => fight.Frames(60)));
    }
}
