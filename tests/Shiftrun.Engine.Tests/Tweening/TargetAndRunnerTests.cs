/*
 * Checks how tweens are tied to the objects they work on and how the runner keeps its list of
 * them. Tests about destroyed targets run whole frames of the world, because destruction has to be
 * noticed there, while the tests about counting and callbacks update the tween runner directly.
 * The box gives the tweens a value to change and a log to write in, so a missing log entry proves
 * that a callback stayed silent. The last test loads the runner with looping tweens and measures
 * what its updates allocate.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class TargetAndRunnerTests
{
    /// <summary>
    /// An empty component, used as a target that can be destroyed while its object lives on.
    /// </summary>
    sealed class Marker : Component { }

    readonly World world = new();
    readonly Box box = new();

    /// <summary>
    /// Sixty of these frames make one second, so a 0.5 s tween needs about 30 of them.
    /// </summary>
    void Frames(int n)
    {
        for (int i = 0; i < n; i++) FrameLoop.RunFrame(world, 1f / 60f);
    }

    /// <summary>
    /// Ten frames are a sixth of a second, so both tweens are cut off early. One is tied to the
    /// transform and the other to the object, and destroying the object ends both. Only the kill
    /// callback may run, and only once: the further 60 frames pass the time at which the tweens
    /// would have completed.
    /// </summary>
    [Fact]
    public void A_destroyed_target_kills_its_tweens_quietly()
    {
        var obj = new SceneObject("mover");
        var move = obj.Transform.MoveTo(new Vector3(10, 0, 0), 1f).WhenCompleted(box.Note("complete")).WhenKilled(box.Note("kill"));
        var byObject = world.Tweens.To(() => box.F, v => box.F = v, 1f, 1f).WithTarget(obj).WhenCompleted(box.Note("complete"));
        Frames(10);
        obj.Destroy();
        Frames(2);
        Assert.False(move.IsActive);
        Assert.False(byObject.IsActive);
        Assert.Equal(new[] { "kill" }, box.Log);
        Frames(60);
        Assert.Equal(new[] { "kill" }, box.Log);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// The component is a target of its own. Its tween dies with it, while the scale tween on the
    /// transform of the same object goes on to its end at 2.
    /// </summary>
    [Fact]
    public void A_destroyed_component_target_kills_its_tweens_but_not_the_objects()
    {
        var obj = new SceneObject("holder");
        var marker = obj.AddComponent<Marker>();
        var onComponent = world.Tweens.To(() => box.F, v => box.F = v, 1f, 1f).WithTarget(marker).WhenCompleted(box.Note("complete"));
        var onTransform = obj.Transform.ScaleTo(2f, 0.5f);
        Frames(2);
        Component.Destroy(marker);
        Frames(1);
        Assert.False(onComponent.IsActive);
        Assert.True(onTransform.IsActive);
        Frames(60);
        Assert.Empty(box.Log);
        Assert.Equal(new Vector3(2f), obj.Transform.LocalScale);
    }

    /// <summary>
    /// The object dies at frame 3 of a delay that lasts about 30, and the 60 frames after that run
    /// well past it, so a late start would show in the log.
    /// </summary>
    [Fact]
    public void A_tween_for_a_target_destroyed_in_its_delay_never_starts()
    {
        var obj = new SceneObject("late");
        var t = obj.Transform.MoveXTo(5f, 0.5f).WithDelay(0.5f).WhenStarted(box.Note("start"));
        Frames(3);
        obj.Destroy();
        Frames(60);
        Assert.False(t.IsActive);
        Assert.Empty(box.Log);
    }

    [Fact]
    public void Kill_by_target_kills_only_that_targets_tweens()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var aMove = a.Transform.MoveXTo(5f, 1f).WhenCompleted(box.Note("a complete"));
        var aScale = a.Transform.ScaleTo(3f, 1f);
        var bMove = b.Transform.MoveXTo(5f, 1f);
        var aObject = world.Tweens.Delay(1f, box.Note("a object call")).WithTarget(a);
        Assert.True(world.Tweens.IsTweening(a.Transform));

        // No frame has run yet, and a plain kill writes no end value, which is why the position of
        // a is still zero at the end.
        a.Transform.KillTweens();
        Assert.False(aMove.IsActive);
        Assert.False(aScale.IsActive);
        Assert.True(aObject.IsActive); // its target is the object, not the transform
        Assert.True(bMove.IsActive);
        Assert.False(world.Tweens.IsTweening(a.Transform));

        // With complete set, the waiting delay is finished before it goes, so its call is logged
        // at once, without an update.
        a.KillTweens(complete: true);
        Assert.Equal(new[] { "a object call" }, box.Log);
        Frames(70);
        Assert.Equal(new Vector3(5, 0, 0), b.Transform.Position);
        Assert.Equal(Vector3.Zero, a.Transform.Position);
    }

    /// <summary>
    /// The new tween is added while the runner is inside its update and must sit out the rest of
    /// that update. Otherwise it would have started already and might have moved the value on from
    /// 1. Its start is therefore 1, and half its time gives 2.
    /// </summary>
    [Fact]
    public void A_tween_made_in_another_tweens_on_complete_runs_from_the_next_frame()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        ValueTween<float>? second = null;
        world.Tweens.To(() => box.F, v => box.F = v, 1f, 0.5f).WhenCompleted(() =>
        {
            second = world.Tweens.To(() => box.F, v => box.F = v, 3f, 0.5f).WhenCompleted(box.Note("second done"));
        });
        world.Tweens.Update(0.5f, 0.5f);
        Assert.NotNull(second);
        Assert.False(second!.HasStarted);
        Assert.Equal(1f, box.F);
        world.Tweens.Update(0.25f, 0.25f);
        Assert.Equal(2f, box.F, 4);
        world.Tweens.Update(0.25f, 0.25f);
        Assert.Equal(3f, box.F);
        Assert.Equal(new[] { "second done" }, box.Log);
    }

    /// <summary>
    /// The tweens are updated in the order they were made. The second one ends within the 0.2 s
    /// step and kills the one before it, already updated, and the one after it, still to come. The
    /// walk must skip the later one, still reach the fourth, and leave just that one counted.
    /// </summary>
    [Fact]
    public void Killing_later_and_earlier_tweens_from_a_callback_keeps_the_walk_whole()
    {
        float a = 0, b = 0, c = 0;
        Tween? first = null, last = null;
        first = world.Tweens.To(() => a, v => a = v, 1f, 1f);
        world.Tweens.To(() => b, v => b = v, 1f, 0.1f).WhenCompleted(() => { first!.Kill(); last!.Kill(); });
        last = world.Tweens.To(() => c, v => c = v, 1f, 1f);
        var survivor = world.Tweens.To(() => box.F, v => box.F = v, 1f, 1f);
        world.Tweens.Update(0.2f, 0.2f);
        Assert.Equal(0f, c);       // killed before its turn in this walk
        Assert.True(a > 0f);
        Assert.True(box.F > 0f);   // the walk went on past the killed ones
        Assert.Equal(1, world.Tweens.Count);
        world.Tweens.Update(0.2f, 0.2f);
        Assert.True(survivor.IsActive);
    }

    /// <summary>
    /// All three tweens write the same value, which does no harm here because only the counts are
    /// checked. After 0.6 s the kept tween has ended: it is still active and counted, but no longer
    /// playing until Restart sets it off again.
    /// </summary>
    [Fact]
    public void Playing_count_leaves_out_paused_tweens_and_kept_ones_waiting_at_their_end()
    {
        var kept = world.Tweens.To(() => box.F, v => box.F = v, 1f, 0.5f).KeepAlive();
        var paused = world.Tweens.To(() => box.F, v => box.F = v, 1f, 0.5f);
        paused.Pause();
        world.Tweens.To(() => box.F, v => box.F = v, 1f, 2f);
        world.Tweens.Update(0.1f, 0.1f);
        Assert.Equal(3, world.Tweens.Count);
        Assert.Equal(2, world.Tweens.PlayingCount);

        world.Tweens.Update(0.5f, 0.5f);
        Assert.True(kept.IsActive);
        Assert.Equal(1, world.Tweens.PlayingCount);
        kept.Restart();
        Assert.Equal(2, world.Tweens.PlayingCount);
    }

    [Fact]
    public void Kill_all_clears_the_runner()
    {
        for (int i = 0; i < 5; i++) world.Tweens.Delay(1f, box.Note("call"));
        world.Tweens.KillAll();
        // Runs past the 1 s delays, so a call that had survived the kill would be logged.
        world.Tweens.Update(2f, 2f);
        Assert.Equal(0, world.Tweens.Count);
        Assert.Empty(box.Log);
    }

    [Fact]
    public void Running_two_hundred_tweens_allocates_nothing_per_frame()
    {
        var objects = new List<SceneObject>();
        for (int i = 0; i < 50; i++)
        {
            var o = new SceneObject("o" + i);
            objects.Add(o);
            o.Transform.MoveTo(new Vector3(i, 1, 2), 5f).WithLoops(-1, LoopType.Yoyo);
            o.Transform.RotateTo(new Vector3(0, 360, 0), 3f, RotateMode.FullTurns).WithLoops(-1);
            o.Transform.PunchScale(new Vector3(0.5f), 2f).WithLoops(-1);
        }
        // The steps belong to the sequence, so the runner counts it as one tween. With 150 on the
        // objects and 49 counters that makes the 200 checked at the end.
        var seq = world.Tweens.NewSequence().WithLoops(-1);
        for (int i = 0; i < 10; i++) seq.Then(objects[i].Transform.MoveLocalYTo(3f, 0.3f)).ThenCall(() => box.I++);
        for (int i = 0; i < 49; i++) world.Tweens.Counter(0, 1000, 4f, v => box.I = v).WithLoops(-1, LoopType.Yoyo);

        // These updates let the tweens start and do their first-time work before anything is
        // measured.
        for (int i = 0; i < 30; i++) world.Tweens.Update(1f / 60f, 1f / 60f);
        // Two hundred updates are about 3.3 s, long enough to cross loop ends of the 2 s punches,
        // the 3 s turns and the 3 s sequence, so restarting a loop is measured too.
        long allocated = Allocations.Fewest(() => { for (int i = 0; i < 200; i++) world.Tweens.Update(1f / 60f, 1f / 60f); });

        Assert.Equal(200, world.Tweens.Count);
        Assert.Equal(0, allocated);
    }
}
