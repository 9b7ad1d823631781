/*
 * Checks how a sequence lays tweens, waits and calls out on one timeline and plays them as a
 * single tween. The helpers A and B make value tweens over two plain fields, and the tests put
 * them into sequences, update the runner by hand and read the fields. Callbacks made by the shared
 * box write names into its log, which shows what ran and in which order. Looping, yoyo, restart,
 * completion, kill, delays, nesting and refused calls are each checked against times worked out
 * from the step lengths.
 */
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class SequenceTests
{
    readonly World world = new();
    readonly Box box = new();
    float a, b;

    /// <summary>
    /// A linear ease makes the halfway values simple averages; the looping test sets its own eases
    /// instead.
    /// </summary>
    public SequenceTests() => world.Tweens.DefaultEase = Ease.Linear;

    /// <summary>
    /// Made by the runner itself, so the tween would also run on its own if it were not put into a
    /// sequence. The start value is read from the field when the tween starts, not here, so two A
    /// steps in a row join up.
    /// </summary>
    ValueTween<float> A(float to, float duration) => world.Tweens.To(() => a, v => a = v, to, duration);
    ValueTween<float> B(float to, float duration) => world.Tweens.To(() => b, v => b = v, to, duration);

    /// <summary>
    /// The tests mostly use steps such as 0.25 and 0.5, which floats hold exactly, so step ends are
    /// met without rounding drift.
    /// </summary>
    void Step(float dt) => world.Tweens.Update(dt, dt);

    /// <summary>
    /// The timeline is a from 0 to 1 s, b beside it from 0 to 0.5 s, a wait until 1.5 s, a call
    /// there, and a again until 2.5 s. CallAt is written last but takes a time from the start of
    /// the sequence, so it runs at 0.25 s and adds nothing to the length.
    /// </summary>
    [Fact]
    public void Steps_play_one_after_another_with_joins_waits_and_calls_in_order()
    {
        var seq = world.Tweens.NewSequence()
            .ThenCall(box.Note("begin"))
            .Then(A(10f, 1f).WhenCompleted(box.Note("a done")))
            .Alongside(B(4f, 0.5f).WhenCompleted(box.Note("b done")))
            .ThenWait(0.5f)
            .ThenCall(box.Note("after wait"))
            .Then(A(0f, 1f))
            .CallAt(0.25f, box.Note("at 0.25"))
            .WhenCompleted(box.Note("sequence done"));
        Assert.Equal(2.5f, seq.Duration);

        Step(0.25f);
        Assert.Equal(new[] { "begin", "at 0.25" }, box.Log);
        Step(0.25f);
        Assert.Equal(5f, a, 4);
        Assert.Equal(4f, b);
        Assert.Equal(new[] { "begin", "at 0.25", "b done" }, box.Log);

        Step(1f); // 1.5: a has ended and the wait is over; the second move has not begun
        Assert.Equal(10f, a);
        Assert.Equal(new[] { "begin", "at 0.25", "b done", "a done", "after wait" }, box.Log);

        Step(0.5f);
        Assert.Equal(5f, a, 4); // the second move started from where the first ended
        Step(0.5f);
        Assert.Equal(0f, a);
        Assert.Equal("sequence done", box.Log[^1]);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// The step added first lies later, from 1 to 1.5 s. At 0.75 s only b has started; at 1.25 s a
    /// is halfway through its own 0.5 s.
    /// </summary>
    [Fact]
    public void Insert_at_places_steps_on_the_timeline_whatever_the_call_order()
    {
        world.Tweens.NewSequence()
            .InsertAt(1f, A(1f, 0.5f).WhenStarted(box.Note("late")))
            .InsertAt(0f, B(1f, 0.5f).WhenStarted(box.Note("early")));
        Step(0.75f);
        Assert.Equal(new[] { "early" }, box.Log);
        Assert.Equal(0f, a);
        Step(0.5f);
        Assert.Equal(new[] { "early", "late" }, box.Log);
        Assert.Equal(0.5f, a, 4);
    }

    [Fact]
    public void A_looping_sequence_restarts_every_step_and_calls_again_each_loop()
    {
        int calls = 0;
        // The second step ends on this same value, so one loop runs into the next without a jump.
        a = 0.5f;
        var seq = world.Tweens.NewSequence()
            .Then(A(2f, 0.5f).WithEase(Ease.OutCubic))
            .Then(A(0.5f, 0.5f).WithEase(Ease.InCubic))
            .ThenCall(() => calls++)
            .WithLoops(-1);
        for (int loop = 0; loop < 3; loop++)
        {
            Step(0.5f);
            Assert.Equal(2f, a);
            Step(0.25f);
            // Halfway through its time an InCubic step has covered 0.5 cubed, or 0.125, of the way
            // from 2 down to 0.5, which gives 1.8125.
            Assert.Equal(2f - 1.5f * 0.125f, a, 4);
            Step(0.25f);
        }
        Step(0.25f); // into the fourth loop, a quarter of the way up
        Assert.Equal(0.5f + 1.5f * (1f - 0.125f), a, 4);
        Assert.Equal(3, calls);
        Assert.True(seq.IsPlaying);
    }

    /// <summary>
    /// One leg lasts 2 s, with a in its first second and b in its second. The backward leg undoes b
    /// before a and must not log the call; the third leg logs it again. Three being odd, the
    /// sequence finishes at the far end.
    /// </summary>
    [Fact]
    public void A_yoyo_sequence_plays_back_without_calling_and_forwards_with_calls()
    {
        var seq = world.Tweens.NewSequence()
            .Then(A(10f, 1f))
            .ThenCall(box.Note("end"))
            .Then(B(10f, 1f))
            .WithLoops(3, LoopType.Yoyo)
            .WhenCompleted(box.Note("done"));
        Step(2f);
        Assert.Equal((10f, 10f), (a, b));
        Step(0.5f); // backwards: b first
        Assert.Equal((10f, 5f), (a, b));
        Step(1f);
        Assert.Equal(5f, a, 4);
        Assert.Equal(0f, b);
        Step(0.5f);
        Assert.Equal((0f, 0f), (a, b));
        Assert.Equal(new[] { "end" }, box.Log);
        Step(2f); // third leg, forwards again
        Assert.Equal((10f, 10f), (a, b));
        Assert.Equal(new[] { "end", "end", "done" }, box.Log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Restart_and_rewind_of_a_sequence_reset_every_step()
    {
        a = 1f;
        // KeepAlive lets the sequence outlast its end, so it can still be restarted after the 3 s
        // step has run past its 2 s.
        var seq = world.Tweens.NewSequence().Then(A(5f, 1f)).Then(A(9f, 1f)).ThenCall(box.Note("call")).KeepAlive();
        Step(3f);
        Assert.Equal(9f, a);
        Assert.True(seq.IsComplete);

        seq.Restart();
        Assert.Equal(1f, a);
        Step(1.5f);
        Assert.Equal(7f, a, 4);

        // Rewinds at 1.5 s, before the call at 2 s, so this run logs nothing and only two calls
        // stand at the end. Rewind leaves the sequence waiting, unlike Restart, and Play has to
        // set it going.
        seq.Rewind();
        Assert.Equal(1f, a);
        seq.Play();
        Step(3f);
        Assert.Equal(9f, a);
        Assert.Equal(new[] { "call", "call" }, box.Log);
    }

    [Fact]
    public void Complete_and_kill_reach_every_step()
    {
        var seq = world.Tweens.NewSequence().Then(A(5f, 1f)).Then(B(3f, 1f).WhenKilled(box.Note("b killed"))).ThenCall(box.Note("call"));
        Step(0.5f);
        // b has not begun yet, but completing must still bring it to 3 and run the call, which is
        // logged ahead of any kill callback.
        seq.Complete();
        Assert.Equal((5f, 3f), (a, b));
        Assert.Equal("call", box.Log[0]);

        var other = world.Tweens.NewSequence().Then(A(0f, 1f)).Then(B(0f, 1f).WhenKilled(box.Note("b2 killed")));
        Step(0.5f);
        // Killing leaves the values where they are: a stays at 2.5, halfway from 5 to 0, and b
        // stays at 3. The kill callback of b runs even though its step had not begun.
        other.Kill();
        Step(2f);
        Assert.Equal(2.5f, a, 4);
        Assert.Equal(3f, b);
        Assert.Contains("b2 killed", box.Log);
    }

    /// <summary>
    /// The delays of 1 s and 0.5 s put a between 1.5 and 2.5 s and b between 2.5 and 3 s. So a has
    /// 0.75 of its way behind it at 2.25 s, and b half of its at 2.75 s.
    /// </summary>
    [Fact]
    public void Delay_of_a_sequence_and_of_its_steps_add_up()
    {
        world.Tweens.NewSequence().Then(A(10f, 1f).WithDelay(0.5f)).Then(B(1f, 0.5f)).WithDelay(1f);
        Step(1.25f);
        Assert.Equal(0f, a);
        Step(1f);
        Assert.Equal(7.5f, a, 4);
        Step(0.5f);
        Assert.Equal(0.5f, b, 4);
    }

    [Fact]
    public void A_step_whose_target_dies_is_skipped_and_the_rest_goes_on()
    {
        var obj = new SceneObject("gone");
        world.Tweens.NewSequence()
            .Then(world.Tweens.Delay(1f, box.Note("dead call")).WithTarget(obj))
            .Then(A(1f, 1f))
            .ThenCall(box.Note("end"));
        // The object goes before any update, so the first step must not run its call. The 2 s that
        // follow cover both steps at full length.
        world.DestroyImmediate(obj);
        Step(2f);
        Assert.Equal(1f, a);
        Assert.Equal(new[] { "end" }, box.Log);
    }

    /// <summary>
    /// A sequence refuses a tween that has already started, one that loops without end, itself, and
    /// one that another sequence holds. Once an update has started the sequence it takes no more
    /// steps at all.
    /// </summary>
    [Fact]
    public void Misuse_is_refused()
    {
        var running = A(1f, 1f);
        Step(0.1f);
        var seq = world.Tweens.NewSequence();
        Assert.Throws<InvalidOperationException>(() => seq.Then(running));
        Assert.Throws<InvalidOperationException>(() => seq.Then(A(1f, 1f).WithLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => seq.Then(seq));
        var placed = B(1f, 1f);
        seq.Then(placed);
        Assert.Throws<InvalidOperationException>(() => world.Tweens.NewSequence().Then(placed));
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => seq.Then(B(2f, 1f)));
    }

    /// <summary>
    /// The inner sequence lasts 1 s and loops twice, so it fills the outer timeline from 1 to 3 s.
    /// At 2.75 s it is 0.75 s into its second loop, which puts a halfway between 1 and 2.
    /// </summary>
    [Fact]
    public void Sequences_nest()
    {
        var inner = world.Tweens.NewSequence().Then(A(1f, 0.5f)).Then(A(2f, 0.5f)).WithLoops(2);
        world.Tweens.NewSequence().Then(B(1f, 1f)).Then(inner).WhenCompleted(box.Note("done"));
        Step(1.25f);
        Assert.Equal(0.5f, a, 4);
        Step(1.5f);
        Assert.Equal(1.5f, a, 4); // second loop of the inner sequence, halfway up its second step
        Step(1f);
        Assert.Equal(2f, a);
        Assert.Equal(new[] { "done" }, box.Log);
    }
}
