/*
 * Pins down when routines, delayed calls, reactive timers and posted work run relative to frames.
 * A test builds a World, starts work on it or on a Recorder, then drives it with Frames, which
 * runs whole frames of 1/60 s synchronously. Game time stands still between those calls, so
 * FrameCount and counters captured by the bodies show exactly when something ran. The World is
 * made before any SceneObject, because the object is given no world of its own.
 */
using System.Collections;
using System.Reactive.Linq;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Routines;

namespace Shiftrun.Engine.Tests.Core;

public class RoutineTests
{
    const float Dt = 1f / 60f;

    static void Frames(World w, int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(w, Dt); }

    [Fact]
    public void Routine_runs_to_its_first_wait_at_once_and_resumes_next_frame()
    {
        var w = new World();
        var log = new List<int>();
        IEnumerator Body() { log.Add(w.Time.FrameCount); yield return null; log.Add(w.Time.FrameCount); yield return null; log.Add(w.Time.FrameCount); }
        var host = new SceneObject("h").AddComponent<Recorder>();
        var r = host.StartRoutine(Body());
        // StartRoutine itself runs the body up to its first yield, so frame 0 is logged before any
        // frame has run.
        Assert.Equal(new[] { 0 }, log);
        Frames(w, 3);
        Assert.Equal(new[] { 0, 1, 2 }, log);
        // The third frame carries the body past its last yield to its end, and that clears
        // IsRunning without a Stop.
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_wait_stops_at_time_scale_zero_and_real_wait_does_not()
    {
        var w = new World();
        bool scaled = false, real = false;
        IEnumerator S() { yield return Wait.Seconds(0.5f); scaled = true; }
        IEnumerator R() { yield return Wait.RealSeconds(0.5f); real = true; }
        w.Routines.Start(S()); w.Routines.Start(R());
        w.Time.Scale = 0;
        // 60 frames are one real second, twice the wait. Real time goes on while scaled time gains
        // nothing.
        Frames(w, 60);
        Assert.False(scaled);
        Assert.True(real);
        w.Time.Scale = 1;
        // The scaled wait starts from zero here: 30 frames make 0.5 s, and one more leaves room
        // for float rounding.
        Frames(w, 31);
        Assert.True(scaled);
    }

    [Fact]
    public void Wait_seconds_resumes_on_the_first_frame_the_time_has_passed()
    {
        var w = new World();
        int at = -1;
        IEnumerator Body() { yield return Wait.Seconds(0.1f); at = w.Time.FrameCount; }
        w.Routines.Start(Body());
        Frames(w, 10);
        Assert.Equal(6, at); // 6 frames of 1/60 s make 0.1 s
    }

    [Fact]
    public void Disabling_or_destroying_the_owner_stops_its_routines()
    {
        var w = new World();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = new SceneObject("a").AddComponent<Recorder>();
        var b = new SceneObject("b").AddComponent<Recorder>();
        var ra = a.StartRoutine(Forever());
        var rb = b.StartRoutine(Forever());
        Frames(w, 2);
        // One owner is disabled and the other destroyed, so both ways of losing an owner are
        // covered by the same counter.
        a.Enabled = false;
        b.Object.Destroy();
        Frames(w, 2);
        Assert.False(ra.IsRunning);
        Assert.False(rb.IsRunning);
        // Both bodies loop forever, so a routine still alive would raise the shared counter in the
        // next frames.
        int before = ticks;
        Frames(w, 3);
        Assert.Equal(before, ticks);
        // An inactive owner cannot start one.
        b = new SceneObject("c", active: false).AddComponent<Recorder>();
        // The refused start still returns a Routine, so callers can read IsRunning without a null
        // check.
        Assert.False(b.StartRoutine(Forever()).IsRunning);
    }

    [Fact]
    public void Waits_for_physics_step_end_of_frame_condition_and_other_routines()
    {
        var w = new World();
        var order = new List<string>();
        bool flag = false;
        IEnumerator Fixed() { yield return Wait.FixedStep; order.Add("fixed"); }
        IEnumerator End() { yield return Wait.EndOfFrame; order.Add("end"); }
        IEnumerator Cond() { yield return Wait.Until(() => flag); order.Add("until"); }
        IEnumerator Inner() { yield return null; yield return null; order.Add("inner"); }
        IEnumerator Outer() { yield return w.Routines.Start(Inner()); order.Add("outer"); }
        IEnumerator Nested() { yield return Inner2(); order.Add("nested-after"); }
        IEnumerator Inner2() { order.Add("nested"); yield return null; }
        // Starting runs each body to its first wait, so "nested" is logged here, before the frame.
        // Inner also uses up its first part now, which leaves two resumes before it logs.
        w.Routines.Start(Fixed()); w.Routines.Start(End()); w.Routines.Start(Cond()); w.Routines.Start(Outer()); w.Routines.Start(Nested());
        Frames(w, 1);
        // Within one frame the fixed step comes first, then routines waiting on a plain yield,
        // then the end of the frame. Nested goes on in the same frame in which Inner2 finishes.
        Assert.Equal(new[] { "nested", "fixed", "nested-after", "end" }, order);
        Frames(w, 2);
        // Inner logs on frame 2, and Outer follows once that routine is done. "until" is still
        // missing because its flag is false.
        Assert.Equal(new[] { "nested", "fixed", "nested-after", "end", "inner", "outer" }, order);
        flag = true;
        Frames(w, 1);
        Assert.Equal("until", order[^1]);
    }

    [Fact]
    public void Stop_by_handle_inside_and_outside()
    {
        var w = new World();
        int n = 0;
        Routine? self = null;
        // self may be read here because the body gets this far only after Start has returned and
        // assigned it. Stop does not cut the body short; it runs on to the next yield and is not
        // resumed, so n goes 1, 2 and stays there.
        IEnumerator Body() { n++; yield return null; n++; self!.Stop(); yield return null; n++; }
        self = w.Routines.Start(Body());
        Frames(w, 4);
        Assert.Equal(2, n);
        Assert.False(self.IsRunning);
    }

    [Fact]
    public void Delayed_and_repeating_calls_are_cancellable_by_method()
    {
        var w = new World();
        var host = new SceneObject("h").AddComponent<Recorder>();
        int once = 0, rep = 0;
        void Once() => once++;
        void Rep() => rep++;
        host.Invoke(Once, 0.1f);
        host.InvokeRepeating(Rep, 0f, 0.25f);
        // 50 frames are about 0.83 s: past the repeat at 0.75 and short of the one at 1.0.
        Frames(w, 50);
        Assert.Equal(1, once);
        Assert.Equal(4, rep); // at 0, 0.25, 0.5, 0.75
        // Naming Rep again makes another delegate, so the pending call has to be found by delegate
        // equality, that is same method and target, not by reference.
        host.CancelInvoke(Rep);
        Assert.False(host.IsInvoking(Rep));
        Frames(w, 60);
        Assert.Equal(4, rep);
        host.Invoke(Once, 0.1f);
        // The second Once call is still pending when its owner goes, so the count stays at 1.
        host.Object.Destroy();
        Frames(w, 30);
        Assert.Equal(1, once);
    }

    [Fact]
    public void Reactive_timers_run_on_game_time_and_freeze_at_time_scale_zero()
    {
        var w = new World();
        int scaled = 0, real = 0, ticks = 0;
        using var a = Observable.Timer(TimeSpan.FromSeconds(0.5), w.Scheduler).Subscribe(_ => scaled++);
        using var b = Observable.Timer(TimeSpan.FromSeconds(0.5), w.RealtimeScheduler).Subscribe(_ => real++);
        using var c = Observable.Interval(TimeSpan.FromSeconds(0.25), w.Scheduler).Subscribe(_ => ticks++);
        w.Time.Scale = 0;
        // One real second passes: the realtime timer fires once, and both timers on the scaled
        // scheduler stay where they were.
        Frames(w, 60);
        Assert.Equal(0, scaled);
        Assert.Equal(0, ticks);
        Assert.Equal(1, real);
        w.Time.Scale = 1;
        // 60 frames make one scaled second, enough for the 0.5 s timer and four 0.25 s ticks. The
        // spare frame absorbs rounding and is far too short for a fifth tick.
        Frames(w, 61);
        Assert.Equal(1, scaled);
        Assert.Equal(4, ticks);
        var cancelled = Observable.Timer(TimeSpan.FromSeconds(0.1), w.Scheduler).Subscribe(_ => scaled++);
        cancelled.Dispose();
        // 20 frames are 0.33 s, well past the 0.1 s at which the disposed timer would have fired.
        Frames(w, 20);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void Background_results_land_on_the_main_thread_in_the_frame()
    {
        var w = new World();
        int mainThread = Environment.CurrentManagedThreadId, ranOn = -1;
        var worker = new Thread(() => w.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining makes sure the post has already happened, so the -1 below shows that the action
        // waits for a frame rather than that the worker was slow.
        worker.Join();
        Assert.Equal(-1, ranOn);
        Frames(w, 1);
        Assert.Equal(mainThread, ranOn);
    }
}
