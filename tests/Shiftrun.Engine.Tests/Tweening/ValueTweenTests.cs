/*
 * Checks the basic value tween, which reads a value through a getter, writes it through a setter
 * and runs under the world's tween runner. The box holds one field of each kind that is tweened
 * and a log for callbacks. The tests look at what is written at the end, what the ease gives in
 * between, when the start value is read, and in which order callbacks run. Where a test does not
 * choose an ease, either the runner's default is set to linear or only the end value matters.
 */
using System.Numerics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class ValueTweenTests
{
    readonly World world = new();
    readonly Box box = new();

    void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) world.Tweens.Update(dt, dt);
    }

    [Fact]
    public void Each_value_kind_ends_exactly_on_its_end_value_through_the_frame_loop()
    {
        var q = MathX.Euler(10f, 70f, 5f);
        var c = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var tw = world.Tweens;
        // Odd durations so the last frame overshoots the end in time; eases that overshoot in value.
        tw.To(() => box.F, v => box.F = v, 3.3f, 0.51f).WithEase(Ease.OutBack);
        tw.To(() => box.I, v => box.I = v, -7, 0.37f);
        tw.To(() => box.V2, v => box.V2 = v, new Vector2(1.1f, -2.2f), 0.29f).WithEase(Ease.OutElastic);
        tw.To(() => box.V3, v => box.V3 = v, new Vector3(9.9f, 8.8f, -7.7f), 0.73f).WithEase(Ease.InOutBounce);
        tw.To(() => box.Q, v => box.Q = v, q, 0.41f);
        // This ease gives 1.5 at the end of the time, so the color can only end on its target if
        // the end value is written as it is, without the ease.
        tw.To(() => box.C, v => box.C = v, c, 0.6f).WithEase(x => x * x * 1.5f);

        // Fifty frames are about 0.83 s, longer than the longest tween at 0.73 s.
        for (int i = 0; i < 50; i++) FrameLoop.RunFrame(world, 1f / 60f);

        Assert.Equal(3.3f, box.F);
        Assert.Equal(-7, box.I);
        Assert.Equal(new Vector2(1.1f, -2.2f), box.V2);
        Assert.Equal(new Vector3(9.9f, 8.8f, -7.7f), box.V3);
        Assert.Equal(q, box.Q);
        Assert.Equal(c, box.C);
        Assert.Equal(0, world.Tweens.Count);
    }

    /// <summary>
    /// InQuad at half the time gives 0.25, so the value is a quarter of the way from 2 to 10, which
    /// is 4.
    /// </summary>
    [Fact]
    public void Values_in_between_follow_the_ease()
    {
        box.F = 2f;
        world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f).WithEase(Ease.InQuad);
        Step(0.5f);
        Assert.Equal(2f + 8f * 0.25f, box.F, 5);

        world.Tweens.To(() => box.Q, v => box.Q = v, MathX.Euler(0, 90, 0), 1f).WithEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(45f, MathX.ToEuler(box.Q).Y, 3);
    }

    [Fact]
    public void Runner_default_ease_applies_to_new_tweens()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f);
        Step(0.25f);
        Assert.Equal(2.5f, box.F, 5);
    }

    [Fact]
    public void A_zero_duration_tween_completes_on_the_first_update()
    {
        box.F = 1f;
        var t = world.Tweens.To(() => box.F, v => box.F = v, 5f, 0f).WhenCompleted(box.Note("done"));
        // Even an update of no time must finish it, as there is no length to wait for.
        Step(0f);
        Assert.Equal(5f, box.F);
        Assert.Equal(new[] { "done" }, box.Log);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_huge_step_lands_on_the_end_and_completes_once()
    {
        var t = world.Tweens.To(() => box.F, v => box.F = v, 5f, 1f).WithEase(Ease.OutBack).WhenCompleted(box.Note("done"));
        Step(100f);
        // A second big step shows that the finished tween does not complete again; its progress
        // can still be read.
        Step(100f);
        Assert.Equal(5f, box.F);
        Assert.Equal(new[] { "done" }, box.Log);
        Assert.Equal(1f, t.Progress);
    }

    /// <summary>
    /// The 1 s step ends at 1.5 s, so it holds both the end of the first tween and 0.5 s of the
    /// second. The second reads its start only after the first has written 5, and then covers half
    /// the way to 10. This works because the first was made earlier and is updated earlier.
    /// </summary>
    [Fact]
    public void Start_values_are_read_when_the_delay_ends_so_chained_moves_follow_on()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        world.Tweens.To(() => box.F, v => box.F = v, 5f, 1f);
        var second = world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f).WithDelay(1f);
        Step(0.5f);
        Assert.Equal(2.5f, box.F, 5);
        Assert.False(second.HasStarted);
        Step(1f); // the first ends at 5; the second starts there and runs 0.5 s
        Assert.Equal(5f, second.StartValue);
        Assert.Equal(7.5f, box.F, 5);
    }

    [Fact]
    public void From_and_change_values_override_the_start()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        box.F = 100f;
        // From replaces the 100 held by the box, so halfway is 5. KeepAlive holds on to the tween
        // for the restarts below.
        var t = world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f).From(0f).KeepAlive();
        Step(0.5f);
        Assert.Equal(5f, box.F, 5);

        t.ChangeValues(20f, 30f);
        t.Restart();
        Assert.Equal(20f, box.F); // shown at once
        Step(0.5f);
        Assert.Equal(25f, box.F, 5);

        // With fromCurrent the start is read at the restart and not here: the 8 written on the
        // next line counts, and a quarter of the way from 8 to 0 is 6.
        t.ChangeEnd(0f, fromCurrent: true);
        box.F = 8f;
        t.Restart();
        Step(0.25f);
        Assert.Equal(6f, box.F, 5);
    }

    [Fact]
    public void Int_tween_rounds_half_away_from_zero()
    {
        world.Tweens.DefaultEase = Ease.Linear;
        world.Tweens.To(() => box.I, v => box.I = v, -3, 1f);
        Step(0.5f); // -1.5
        // Cutting off the fraction would give -1 instead.
        Assert.Equal(-2, box.I);
    }

    [Fact]
    public void Callbacks_run_start_then_each_update_then_complete()
    {
        world.Tweens.To(() => box.F, v => box.F = v, 1f, 0.5f).WithDelay(0.25f)
            .WhenStarted(box.Note("start")).WhenUpdated(box.Note("update"))
            .WhenCompleted(box.Note("complete")).WhenKilled(box.Note("kill"));
        Step(0.125f);
        Assert.Empty(box.Log);
        // The first of these steps ends the delay and uses the 0.125 s left over for the start and
        // the first update. The third passes the end at 0.75 s, so it gives the last update, then
        // complete, then kill.
        Step(0.25f, 3);
        Assert.Equal(new[] { "start", "update", "update", "update", "complete", "kill" }, box.Log);
    }
}
