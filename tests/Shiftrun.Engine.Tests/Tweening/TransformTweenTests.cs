/*
 * Checks the tweens that work on a transform: moves in world and local space, single axes,
 * rotation, scale, jumps and punches. The constructor gives the child a parent that is shifted and
 * scaled, so world and local values differ and a tween that mixed up the two would miss its
 * numbers. Tests that should not feel the parent make objects of their own. Most tests step the
 * runner to the middle and to the end of a tween and compare both, relying on the linear ease set
 * at the start.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class TransformTweenTests
{
    readonly World world = new();
    readonly Transform parent, t;

    public TransformTweenTests()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        parent = new SceneObject("parent").Transform;
        // The child starts at world x = 100, and a local distance of 1 is a world distance of 2.
        parent.LocalPosition = new Vector3(100, 0, 0);
        parent.LocalScale = new Vector3(2f);
        t = new SceneObject("child", parent).Transform;
    }

    void Step(float dt) => world.Tweens.Update(dt, dt);

    /// <summary>
    /// The tolerance takes up the rounding that comes from converting between world and local
    /// space.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_moves_and_their_single_axes()
    {
        t.MoveTo(new Vector3(110, 4, 0), 1f);
        Step(0.5f);
        Near(new Vector3(105, 2, 0), t.Position);
        Step(0.5f);
        Near(new Vector3(110, 4, 0), t.Position);
        // The world offset from the parent is (10, 4, 0), and the parent's scale of 2 halves it.
        Near(new Vector3(5, 2, 0), t.LocalPosition);

        t.MoveLocalTo(Vector3.Zero, 1f);
        Step(1f);
        Assert.Equal(Vector3.Zero, t.LocalPosition);

        // Per axis: only that axis moves, and another tween may move the others meanwhile.
        t.MoveXTo(120f, 1f);
        // A local z of 3 is a world z of 6, so halfway shows 3. The x tween runs at the same time,
        // and neither may overwrite the other's axis.
        t.MoveLocalZTo(3f, 1f);
        Step(0.5f);
        Near(new Vector3(110, 0, 3), t.Position);
        Step(0.5f);
        Near(new Vector3(120, 0, 6), t.Position);

        t.MoveYTo(8f, 1f);
        t.MoveZTo(0f, 1f);
        t.MoveLocalXTo(0f, 1f);
        Step(1f);
        Near(new Vector3(100, 8, 0), t.Position);

        t.MoveLocalYTo(1f, 1f);
        Step(1f);
        Assert.Equal(1f, t.LocalPosition.Y);
    }

    /// <summary>
    /// From 0 to 270 degrees the short way is 90 degrees backwards, so halfway is -45, read as 315.
    /// FullTurns goes through all 270 degrees and is at 135.
    /// </summary>
    [Fact]
    public void Rotate_takes_the_short_way_and_full_turns_take_the_long_way()
    {
        var shortWay = new SceneObject("short").Transform;
        var longWay = new SceneObject("long").Transform;
        shortWay.RotateTo(new Vector3(0, 270, 0), 1f);
        longWay.RotateTo(new Vector3(0, 270, 0), 1f, RotateMode.FullTurns);
        Step(0.5f);
        Assert.Equal(315f, shortWay.EulerAngles.Y, 2); // -45: a quarter turn backwards, halfway
        Assert.Equal(135f, longWay.EulerAngles.Y, 2);
        Step(0.5f);
        Assert.Equal(270f, shortWay.EulerAngles.Y, 2);
        Assert.Equal(270f, longWay.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_full_turn_from_0_to_360_spins_once_and_ends_where_it_began()
    {
        var spinner = new SceneObject("spinner").Transform;
        var seen = new List<float>();
        spinner.RotateTo(new Vector3(0, 0, 360), 1f, RotateMode.FullTurns).WhenUpdated(() => seen.Add(spinner.EulerAngles.Z));
        for (int i = 0; i < 8; i++) Step(0.125f);
        // Each step adds 45 degrees. The eighth reading is left out because a full circle may read
        // as 0 or as nearly 360.
        Assert.Equal(new[] { 45f, 90f, 135f, 180f, 225f, 270f, 315f }, seen.Take(7).Select(z => MathF.Round(z)));
        // A quaternion and its negative are the same rotation, and one full turn ends on the
        // negative one, so only the size of W counts.
        Assert.Equal(Quaternion.Identity.W, MathF.Abs(spinner.Rotation.W), 4);

        var still = new SceneObject("still").Transform;
        still.RotateTo(new Vector3(0, 0, 360), 1f);
        Step(0.5f);
        Assert.Equal(1f, MathF.Abs(still.Rotation.W), 4); // the short way there is no way at all
    }

    /// <summary>
    /// The parent's quarter turn must show only in the world angle: 30 local and 120 in the world.
    /// </summary>
    [Fact]
    public void Local_rotation_tweens_leave_the_parent_out()
    {
        parent.LocalRotation = MathX.Euler(0, 90, 0);
        t.RotateLocalTo(new Vector3(0, 30, 0), 1f);
        Step(1f);
        Assert.Equal(30f, t.LocalEulerAngles.Y, 2);
        Assert.Equal(120f, t.EulerAngles.Y, 2);

        // Both ends are the same orientation, so the short way would stand still. FullTurns goes
        // back a whole circle, and half of it leads from 30 to -150, read as 210.
        t.RotateLocalTo(new Vector3(0, -330, 0), 1f, RotateMode.FullTurns);
        Step(0.5f);
        Assert.Equal(210f, t.LocalEulerAngles.Y, 2); // from 30 down through 180 to -330
    }

    [Fact]
    public void Scale_uniform_and_by_vector()
    {
        t.ScaleTo(3f, 1f);
        Step(0.5f);
        Near(new Vector3(2f), t.LocalScale);
        Step(0.5f);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        t.ScaleTo(new Vector3(1, 2, 3), 0.5f);
        Step(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalScale);
        // The parent's scale of 2 multiplies the child's own scale.
        Near(new Vector3(2, 4, 6), t.LossyScale);
    }

    [Fact]
    public void Jump_hops_the_given_number_of_times_and_lands_on_the_target()
    {
        var jumper = new SceneObject("jumper").Transform;
        jumper.Position = new Vector3(0, 1, 0);
        var landed = false;
        jumper.JumpTo(new Vector3(8, 1, 4), 2f, 2, 1f).WhenCompleted(() => landed = true);
        var heights = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Step(0.125f);
            heights.Add(jumper.Position.Y);
        }
        // Peaks at a quarter and three quarters, touching down at the middle.
        Assert.Equal(3f, heights[1], 4);
        // Index 3 is the fourth step, at half the time, where the first hop has landed at the
        // starting height of 1.
        Assert.Equal(1f, heights[3], 4);
        Assert.Equal(3f, heights[5], 4);
        // After an eighth of the time the first hop is a quarter through, where a parabola has 4 *
        // 0.25 * 0.75, or 0.75, of its height: 1 + 0.75 * 2 = 2.5.
        Assert.Equal(2.5f, heights[0], 4);
        Assert.Equal(new Vector3(8, 1, 4), jumper.Position);
        Assert.True(landed);

        t.JumpLocalTo(new Vector3(1, 0, 0), 1f, 1, 1f);
        Step(0.5f);
        Near(new Vector3(0.5f, 1f, 0), t.LocalPosition);
    }

    [Fact]
    public void Punch_vibrates_around_the_start_with_shrinking_swings_and_ends_on_it()
    {
        t.LocalPosition = new Vector3(1, 2, 3);
        var offsets = new List<float>();
        // Each update stores the distance from the starting height of 2, so the list holds the
        // swing itself, one entry per frame of 0.01 s.
        t.PunchPosition(new Vector3(0, 1, 0), 1f, vibrations: 4, elasticity: 0.5f)
            .WhenUpdated(() => offsets.Add(t.LocalPosition.Y - 2f));
        for (int i = 0; i < 100; i++) FrameLoop.RunFrame(world, 0.01f);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);

        // The windows follow from the frame length: the first 0.15 s for the peak, 0.1 to 0.25 s
        // for the dip, and the last quarter of a second for the dying swings.
        float firstPeak = offsets.Take(15).Max();
        float firstDip = offsets.Skip(10).Take(15).Min();
        float lastPeak = offsets.Skip(75).Max();
        Assert.InRange(firstPeak, 0.85f, 1f);             // goes toward the punch first
        // With a peak of 0.9, for example, the dip has to lie between -0.45 and -0.3.
        Assert.InRange(firstDip, -0.5f * firstPeak, -0.3f); // swings past the start by the elasticity
        Assert.True(lastPeak < firstPeak * 0.3f, $"swings should die down: {lastPeak} vs {firstPeak}");
        Assert.Equal(0f, offsets[^1]);

        var s = new SceneObject("pulse").Transform;
        s.PunchScale(new Vector3(0.3f), 0.5f);
        Step(0.3f);
        Assert.NotEqual(Vector3.One, s.LocalScale);
        Step(0.3f);
        Assert.Equal(Vector3.One, s.LocalScale);
    }
}
