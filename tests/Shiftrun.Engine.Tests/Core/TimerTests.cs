/*
 * Holds timers to the same timing as routine waits and schedulers, and checks their handles,
 * owners and reuse. Tests start timers through a Recorder or directly on the world's Routines,
 * then run frames of 1/60 s and compare frame numbers or counters. Finished and stopped timers are
 * recycled, so a handle may outlive its timer, and several tests hold on to an old handle to prove
 * that it has gone dead.
 */
using System.Reactive.Concurrency;
using System.Collections;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Routines;
using Shiftrun.Testing;

namespace Shiftrun.Engine.Tests.Core;

/// <summary>Timers: one call after scaled seconds, timed like a routine's wait, recycled without stale handles.</summary>
public class TimerTests
{
    const float Dt = 1f / 60f;

    static void Frames(World w, int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(w, Dt); }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_timer_fires_on_the_frame_a_routine_with_the_same_wait_resumes(float seconds)
    {
        var w = new World();
        var host = new SceneObject("h").AddComponent<Recorder>();
        int routineAt = -1, timerAt = -1, timerCalls = 0;
        IEnumerator Body() { yield return Wait.Seconds(seconds); routineAt = w.Time.FrameCount; }
        // Starting at frame 3 instead of 0 catches a due time that is measured from the start of
        // the world and not from the call.
        Frames(w, 3);
        host.StartRoutine(Body());
        host.StartTimer(seconds, () => { timerAt = w.Time.FrameCount; timerCalls++; });
        Frames(w, 90);
        // A wait of zero also needs a later frame: neither the routine nor the timer finishes in
        // the frame it was started in.
        Assert.True(routineAt > 3);
        Assert.Equal(routineAt, timerAt);
        Assert.Equal(1, timerCalls);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.8)]
    [InlineData(1.25)]
    public void A_real_time_timer_fires_with_the_real_time_scheduler_and_runs_on_at_time_scale_zero(double seconds)
    {
        var w = new World();
        int schedulerAt = -1, timerAt = -1;
        Frames(w, 2);
        w.RealtimeScheduler.Schedule(TimeSpan.FromSeconds(seconds), () => schedulerAt = w.Time.FrameCount);
        // TimeSpan may round the seconds, so the timer's value goes through it too and both sides
        // wait for the same length.
        w.Routines.AfterRealtime(null, TimeSpan.FromSeconds(seconds).TotalSeconds, () => timerAt = w.Time.FrameCount);
        w.Time.Scale = 0;
        Frames(w, 120);
        Assert.True(schedulerAt > 2);
        Assert.Equal(schedulerAt, timerAt);
    }

    [Fact]
    public void A_timer_stands_still_at_time_scale_zero()
    {
        var w = new World();
        bool fired = false;
        w.Routines.After(null, 0.2f, () => fired = true);
        w.Time.Scale = 0;
        Frames(w, 60);
        Assert.False(fired);
        w.Time.Scale = 1;
        // 0.2 s is 12 frames; the 13th leaves room for rounding.
        Frames(w, 13);
        Assert.True(fired);
    }

    [Fact]
    public void A_timer_set_by_a_timer_call_waits_for_a_later_frame()
    {
        var w = new World();
        var frames = new List<int>();
        void Second() => frames.Add(w.Time.FrameCount);
        w.Routines.After(null, 0f, () => { frames.Add(w.Time.FrameCount); w.Routines.After(null, 0f, Second); });
        Frames(w, 4);
        // The second timer is due at once but was set during frame 1, so it waits for frame 2.
        // Without that rule a zero timer that sets itself again would keep one frame going
        // forever.
        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void Stopping_a_timer_cancels_it_and_leaves_it_not_pending()
    {
        var w = new World();
        bool fired = false;
        var handle = w.Routines.After(null, 0.1f, () => fired = true);
        Assert.True(handle.IsPending);
        handle.Stop();
        Assert.False(handle.IsPending);
        Frames(w, 20);
        Assert.False(fired);
        // After the frames the stopped timer is no longer counted either, so stopping does not
        // leave it behind.
        Assert.Equal(0, w.Routines.TimerCount);
        default(TimerHandle).Stop(); // a handle that never had a timer
        Assert.False(default(TimerHandle).IsPending);
    }

    [Fact]
    public void A_held_handle_to_a_fired_timer_cannot_stop_the_timer_that_reuses_it()
    {
        var w = new World();
        int first = 0, second = 0;
        var old = w.Routines.After(null, 0f, () => first++);
        Frames(w, 2);
        Assert.Equal(1, first);
        // Firing ends the handle just as stopping does, and the timer object becomes free for the
        // next call.
        Assert.False(old.IsPending);

        var fresh = w.Routines.After(null, 0.05f, () => second++);
        // The old handle must not act on the new timer even if both refer to the same recycled
        // object. If it did, second would stay 0.
        old.Stop();
        Assert.True(fresh.IsPending);
        // 0.05 s is 3 frames, so 5 are enough for it to fire.
        Frames(w, 5);
        Assert.Equal(1, second);
        Assert.Equal(1, first);
    }

    [Fact]
    public void A_held_handle_to_a_stopped_timer_cannot_stop_the_timer_that_reuses_it()
    {
        var w = new World();
        bool fired = false;
        var old = w.Routines.After(null, 1f, () => { });
        old.Stop();
        Frames(w, 1); // the stopped timer goes back to the spares
        var fresh = w.Routines.After(null, 0f, () => fired = true);
        old.Stop();
        Frames(w, 2);
        Assert.True(fired);
    }

    [Fact]
    public void Disabling_or_destroying_the_owner_stops_its_timers_and_an_inactive_owner_gets_none()
    {
        var w = new World();
        int calls = 0;
        var a = new SceneObject("a").AddComponent<Recorder>();
        var b = new SceneObject("b").AddComponent<Recorder>();
        var ta = a.StartTimer(0.1f, () => calls++);
        var tb = b.StartTimer(0.1f, () => calls++);
        // One frame is about 0.017 s, so both timers are still pending when their owners go.
        Frames(w, 1);
        a.Enabled = false;
        b.Object.Destroy();
        Frames(w, 20);
        Assert.Equal(0, calls);
        Assert.False(ta.IsPending);
        Assert.False(tb.IsPending);

        var inactive = new SceneObject("c", active: false).AddComponent<Recorder>();
        Assert.False(inactive.StartTimer(0f, () => calls++).IsPending);
        // Activating the owner later does not revive the timer: the refused call was dropped, not
        // put off.
        inactive.Object.SetActive(true);
        Frames(w, 3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_timer_with_state_calls_with_its_own_state()
    {
        var w = new World();
        var seen = new List<string>();
        // One delegate serves both timers, so the text has to be stored per timer. The later one
        // is set first to show that calls follow due time and not the order of setting.
        Action<object?> call = o => seen.Add((string)o!);
        w.Routines.After(null, 0.05f, call, "late");
        w.Routines.After(null, 0f, call, "early");
        Frames(w, 10);
        Assert.Equal(new[] { "early", "late" }, seen);
    }

    [Fact]
    public void Timers_set_again_and_again_allocate_nothing_once_warm()
    {
        var w = new World();
        var host = new SceneObject("h").AddComponent<Recorder>();
        int calls = 0;
        // The delegate is made once out here, because a capturing lambda written at the call would
        // allocate each time and spoil the measurement.
        Action call = () => calls++;
        void Round()
        {
            for (int i = 0; i < 20; i++)
            {
                host.StartTimer(0.05f, call);
                host.StartTimer(1f, call).Stop();
                Frames(w, 1);
            }
            // The last 0.05 s timer needs 3 frames, so these 5 let it fire inside its own round. A
            // round therefore adds exactly 20 calls and leaves no timer running.
            Frames(w, 5);
        }
        // The first round lets the engine's storage grow to the size it needs, so that growth is
        // not measured.
        Round();

        long allocated = Allocations.Fewest(Round);

        Assert.Equal(0, allocated);
        // 80 is four rounds of 20: the warm-up and three runs inside Allocations.Fewest. Changing
        // the number of runs there changes this value.
        Assert.Equal(80, calls);
    }
}
