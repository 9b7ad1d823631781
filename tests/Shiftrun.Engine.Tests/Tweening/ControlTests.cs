/*
 * Covers steering a tween from outside: killing, completing, pausing, rewinding and restarting it,
 * and which callbacks each of these fires. Most tests build the same tween of box.F to 10 over one
 * second, whose callbacks write "complete" and "kill" into the box's log. Time moves only through
 * Step, so each expected value follows from the seconds passed in. The order of the log entries is
 * checked along with the value.
 */
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class ControlTests
{
    readonly World world = new();
    readonly Box box = new();

    /// <summary>
    /// With linear easing the value is a plain share of the time: from 0, half a second gives 5.
    /// </summary>
    public ControlTests() => world.Tweens.DefaultEase = Ease.Linear;

    /// <summary>
    /// The start value is not passed in; the tween reads it through the getter, so what box.F holds
    /// at that time matters.
    /// </summary>
    ValueTween<float> ZeroToTen() => world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f)
        .WhenCompleted(box.Note("complete")).WhenKilled(box.Note("kill"));

    void Step(float dt) => world.Tweens.Update(dt, dt);

    [Fact]
    public void Kill_stops_at_once_and_never_runs_on_complete()
    {
        var t = ZeroToTen();
        Step(0.5f);
        t.Kill();
        Step(1f);
        Assert.Equal(5f, box.F, 4);
        Assert.Equal(new[] { "kill" }, box.Log);
        Assert.False(t.IsActive);
        Assert.False(t.IsPlaying);
    }

    [Fact]
    public void A_killed_delayed_call_never_calls()
    {
        var t = world.Tweens.Delay(0.5f, box.Note("call"));
        Step(0.25f);
        t.Kill();
        Step(1f);
        Assert.Empty(box.Log);
    }

    [Fact]
    public void Delayed_call_waits_its_time_then_calls_once()
    {
        world.Tweens.Delay(0.5f, box.Note("call")).WhenCompleted(box.Note("complete"));
        Step(0.25f);
        Assert.Empty(box.Log);
        Step(0.25f);
        // This step goes past the end, to show that the call does not come a second time.
        Step(0.25f);
        Assert.Equal(new[] { "call", "complete" }, box.Log);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_fires_once()
    {
        var t = ZeroToTen().WithDelay(5f);
        // Completing skips the whole 5 s delay. It also ends the tween, so the second Complete and
        // the Kill after it must add nothing to the log.
        t.Complete();
        t.Complete();
        t.Kill(complete: true);
        Step(1f);
        Assert.Equal(10f, box.F);
        Assert.Equal(new[] { "complete", "kill" }, box.Log);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Kill_with_complete_finishes_first()
    {
        var t = ZeroToTen();
        Step(0.25f);
        t.Kill(complete: true);
        Assert.Equal(10f, box.F);
        Assert.Equal(new[] { "complete", "kill" }, box.Log);
    }

    [Fact]
    public void Pause_holds_and_play_goes_on_from_there()
    {
        var t = ZeroToTen();
        Step(0.25f);
        t.Pause();
        Assert.False(t.IsPlaying);
        Step(0.5f);
        Assert.Equal(2.5f, box.F, 4);
        t.Play();
        // Only 0.25 s before and 0.25 s after the pause count, which gives 5; the half second
        // spent paused is not made up.
        Step(0.25f);
        Assert.Equal(5f, box.F, 4);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void Restart_plays_from_the_first_start_values_or_recaptures_them()
    {
        box.F = 2f;
        var t = ZeroToTen();
        Step(0.5f);
        // A plain restart ignores this outside change and runs from the first start again: halfway
        // from 2 to 10 is 6. With recapture, the 8 set further down becomes the start, and halfway
        // to 10 is 9.
        box.F = 7f;
        t.Restart();
        Assert.Equal(2f, box.F); // back to the start at once
        Step(0.5f);
        Assert.Equal(6f, box.F, 4);

        box.F = 8f;
        t.Restart(recaptureStart: true);
        Assert.Equal(8f, box.F);
        Step(0.5f);
        Assert.Equal(9f, box.F, 4);
        Assert.Empty(box.Log);
    }

    [Fact]
    public void Rewind_shows_the_start_and_waits_paused()
    {
        var t = ZeroToTen();
        Step(0.5f);
        t.Rewind();
        Assert.Equal(0f, box.F);
        Assert.False(t.IsPlaying);
        Step(0.5f);
        Assert.Equal(0f, box.F);
        t.Play();
        Step(0.5f);
        Assert.Equal(5f, box.F, 4);
    }

    [Fact]
    public void A_kept_tween_waits_paused_at_its_end_and_can_be_restarted()
    {
        var t = ZeroToTen().KeepAlive();
        Step(2f);
        Assert.Equal(new[] { "complete" }, box.Log);
        Assert.True(t.IsActive);
        Assert.True(t.IsComplete);
        Assert.False(t.IsPlaying);
        Step(1f);
        Assert.Equal(10f, box.F);

        // KeepAlive leaves the finished tween active, so it can get new ends and run again:
        // halfway from 10 to 20 is 15. The log shows no "kill" in between.
        t.ChangeValues(10f, 20f).Restart();
        Step(0.5f);
        Assert.Equal(15f, box.F, 4);
        Step(0.5f);
        Assert.Equal(20f, box.F);
        Assert.Equal(new[] { "complete", "complete" }, box.Log);
        Assert.Equal(1, world.Tweens.Count);
    }

    [Fact]
    public void Restart_from_inside_on_complete_loops_by_hand()
    {
        int ends = 0;
        // Declared before the tween is built, because the callback needs the variable to restart
        // the tween it belongs to.
        ValueTween<float>? t = null;
        t = world.Tweens.To(() => box.F, v => box.F = v, 10f, 1f).WhenCompleted(() =>
        {
            if (++ends < 3) t!.Restart();
        });
        // The first three steps each reach an end, and the first two ends restart. The remaining
        // steps show that the tween is dead after the third.
        for (int i = 0; i < 5; i++) Step(1f);
        Assert.Equal(3, ends);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Controls_on_a_dead_tween_are_harmless()
    {
        var t = ZeroToTen();
        t.Kill();
        t.Play();
        t.Restart();
        t.Complete();
        t.Rewind();
        Step(1f);
        // The tween was killed before its first step, so none of these calls may move the value
        // from 0 or log anything more.
        Assert.Equal(0f, box.F);
        Assert.Equal(new[] { "kill" }, box.Log);
    }
}
