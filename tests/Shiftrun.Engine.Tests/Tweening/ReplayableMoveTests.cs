/*
 * Checks that one replayable tween object can be played again and again, each play beginning from
 * the value the transform has at that moment and bringing its own end and length. The tests move
 * time by hand, by updating the world's tween runner, and compare position or rotation at chosen
 * moments. Identity checks tell two cases apart: a finished or prepared tween is used again, while
 * a killed one is replaced. Some tests also count allocated bytes around a play, since reuse
 * should cost no memory. xUnit builds a new instance of the class for each test, so world,
 * transform and move start fresh.
 */
using System.Numerics;
using Shiftrun.Engine.Tweening;
using Shiftrun.Testing;

namespace Shiftrun.Engine.Tests.Tweening;

/// <summary>A move made once and replayed behaves as a fresh move each time, without a new tween.</summary>
public class ReplayableMoveTests
{
    readonly World world = new();
    readonly Transform t;
    readonly ReplayableMove move = new();

    public ReplayableMoveTests()
    {
        // With a linear ease the share of time passed equals the share of the way covered, and the
        // expected positions below rest on that.
        world.Tweens.DefaultEase = Ease.Linear;
        t = new SceneObject("runner").Transform;
    }

    void Step(float dt, int times = 1)
    {
        for (int i = 0; i < times; i++) world.Tweens.Update(dt, dt);
    }

    /// <summary>
    /// Compares by distance, so float rounding of up to a thousandth of a unit passes and a failure
    /// prints both points.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The second play has to start at (10, 4, 0), where the test put the transform, and not where
    /// the first play ended or began. A quarter of the way to z = 20 then gives z = 5 with y still
    /// 4.
    /// </summary>
    [Fact]
    public void Each_play_starts_where_the_transform_is_and_calls_its_own_callback()
    {
        var calls = new List<string>();
        var first = move.Play(t, new Vector3(10, 0, 0), 1f, () => calls.Add("first"));
        Step(0.5f);
        Near(new Vector3(5, 0, 0), t.Position);
        Step(0.5f);
        Assert.Equal(new[] { "first" }, calls);

        t.Position = new Vector3(10, 4, 0); // moved by something else meanwhile
        var second = move.Play(t, new Vector3(10, 4, 20), 1f, () => calls.Add("second"));
        Assert.Same(first, second);
        Step(0.25f);
        Near(new Vector3(10, 4, 5), t.Position);
        Step(0.75f);
        Near(new Vector3(10, 4, 20), t.Position);
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    /// <summary>
    /// The first move has reached (5, 0, 0) when the second play takes over, so half of the new
    /// second leads to (5, 5, 0). The old move would have ended during the steps that follow, yet
    /// its callback must stay out of the list.
    /// </summary>
    [Fact]
    public void A_play_midway_turns_from_the_point_reached_and_drops_the_old_callback()
    {
        var calls = new List<string>();
        move.Play(t, new Vector3(10, 0, 0), 1f, () => calls.Add("old"));
        Step(0.5f);
        move.Play(t, new Vector3(5, 10, 0), 1f, () => calls.Add("new"));
        Step(0.5f);
        Near(new Vector3(5, 5, 0), t.Position);
        Step(0.5f);
        Assert.Equal(new[] { "new" }, calls);
    }

    [Fact]
    public void A_killed_move_is_made_anew_and_the_killed_one_stays_dead()
    {
        var first = move.Play(t, new Vector3(10, 0, 0), 1f);
        first.Kill();
        // An update of zero time lets the runner deal with the kill without moving anything, so
        // the next play still starts from the origin.
        world.Tweens.Update(0f, 0f);
        var second = move.Play(t, new Vector3(0, 0, 10), 1f);
        Assert.NotSame(first, second);
        Assert.False(first.IsActive);
        Step(1f);
        Near(new Vector3(0, 0, 10), t.Position);

        // Here the kill comes through the runner, by target, and not through the tween itself; the
        // move has to notice that as well and make a third tween.
        world.Tweens.KillTarget(t);
        var third = move.Play(t, new Vector3(0, 3, 10), 0.5f);
        Assert.NotSame(second, third);
        Step(0.5f);
        Near(new Vector3(0, 3, 10), t.Position);
    }

    [Fact]
    public void A_prepared_move_waits_without_moving_and_the_first_play_uses_it()
    {
        t.Position = new Vector3(1, 2, 3);
        // Prepare makes the tween ahead of time. The 2 s of updates below are longer than its 1 s,
        // so a tween that was secretly running would have pulled the transform away from (4, 0,
        // 0).
        move.Prepare(t, 1f);
        var prepared = move.Tween;
        t.Position = new Vector3(4, 0, 0);
        Step(0.5f, 4);
        Near(new Vector3(4, 0, 0), t.Position);

        // Only the play stands between the two readings, so anything it allocates on this thread
        // shows up as a difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var played = move.Play(t, new Vector3(4, 0, 10), 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(prepared, played);
        Step(0.5f);
        Near(new Vector3(4, 0, 5), t.Position);
    }

    /// <summary>
    /// The length belongs to the play and not to the tween: after a 1 s move the same tween runs
    /// for 0.5 s, and 0.25 s brings z to 2 of 4.
    /// </summary>
    [Fact]
    public void A_play_of_another_length_runs_over_its_own_length_on_the_same_tween()
    {
        var first = move.Play(t, new Vector3(10, 0, 0), 1f);
        Step(1f);
        var second = move.Play(t, new Vector3(10, 0, 4), 0.5f);
        Assert.Same(first, second);
        Assert.Equal(0.5f, second.Duration);
        Step(0.25f);
        Near(new Vector3(10, 0, 2), t.Position);
        Step(0.25f);
        Near(new Vector3(10, 0, 4), t.Position);
    }

    [Fact]
    public void A_replayed_turn_turns_from_the_rotation_it_finds()
    {
        var turn = new ReplayableTurn();
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var first = turn.Play(t, quarter, 1f);
        Step(1f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows an error of about 1.6 degrees.
        Assert.True(Quaternion.Dot(quarter, t.Rotation) > 0.9999f);
        // Turning back by hand makes the next play start from no rotation, so half its time must
        // show an eighth of a circle.
        t.Rotation = Quaternion.Identity;
        var second = turn.Play(t, quarter, 0.5f);
        Assert.Same(first, second);
        Step(0.25f);
        var half = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        Assert.True(Quaternion.Dot(half, t.Rotation) > 0.9999f);
    }

    [Fact]
    public void Replaying_allocates_nothing()
    {
        Action done = () => { };
        void Round()
        {
            // Each move lasts 0.1 s and gets 0.15 s of updates, so it has ended before the next
            // play begins.
            for (int i = 0; i < 10; i++)
            {
                move.Play(t, new Vector3(i, 0, 0), 0.1f, done);
                Step(0.05f, 3);
            }
        }
        // A first round outside the measurement lets the tween be made, so the measured rounds
        // only replay it.
        Round();

        Assert.Equal(0, Allocations.Fewest(Round));
    }

    [Fact]
    public void A_replayed_jump_hops_from_where_it_finds_the_transform_to_its_new_end()
    {
        var jump = new ReplayableJump();
        t.Position = new Vector3(1, 2, 3);
        jump.Prepare(t);
        var prepared = jump.Tween;
        Step(0.5f, 4);
        Near(new Vector3(1, 2, 3), t.Position);

        var calls = new List<string>();
        // The callback captures the list and so costs memory when it is created; making it before
        // the first reading keeps it out of the count for the play.
        Action landed = () => calls.Add("first");
        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = jump.Play(t, new Vector3(1, 2, 13), 2f, 1, 1f, landed);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(prepared, first);
        Step(0.5f);
        Near(new Vector3(1, 4, 8), t.Position); // halfway along, at the top of the hop
        Step(0.5f);
        Near(new Vector3(1, 2, 13), t.Position);
        Assert.Equal(new[] { "first" }, calls);

        t.Position = new Vector3(0, 0, 0);
        // Two hops of height 1 over 2 s: after 0.5 s a quarter of the way is done, which gives x =
        // 2, and the first hop is at its middle, which gives y = 1.
        var second = jump.Play(t, new Vector3(8, 0, 0), 1f, 2, 2f, () => calls.Add("second"));
        Assert.Same(first, second);
        Step(0.5f);
        Near(new Vector3(2, 1, 0), t.Position); // the top of the first of two hops
        Step(1.5f);
        Near(new Vector3(8, 0, 0), t.Position);
        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void A_replayed_axis_move_changes_only_its_axis_and_is_made_again_after_a_kill()
    {
        // The factory's own end and zero length do not decide the result, because each play brings
        // an end and a length. It is there to make the tween, for Prepare and again after a kill.
        var slide = new ReplayableTween<float>(() => t.MoveXTo(t.Position.X, 0f));
        slide.Prepare();
        var prepared = slide.Tween;
        t.Position = new Vector3(0, 1, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var first = slide.Play(4f, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(prepared, first);
        Step(0.5f);
        // Changes z while x is halfway. A tween that wrote the whole position would undo this, but
        // z must still be 3 at the end.
        t.Position += new Vector3(0, 0, 3); // the runner keeps running forward meanwhile
        Step(0.5f);
        Near(new Vector3(4, 1, 3), t.Position);

        first.Kill();
        world.Tweens.Update(0f, 0f);
        var second = slide.Play(-2f, 0.5f);
        Assert.NotSame(first, second);
        Step(0.5f);
        Near(new Vector3(-2, 1, 3), t.Position);
    }
}
