using System.Collections;

namespace Shiftrun.Engine.Routines;

/// <summary>
/// Runs timed routines (iterators). A routine runs at once up to its first wait, then resumes in the
/// phase its wait names. Routines stop by handle, by owner, and when the owner is disabled or destroyed.
/// Also runs delayed and repeating calls (scaled time, by owner and method), and timers: one call after scaled
/// seconds, timed and stopped as a routine waiting <see cref="WaitSeconds"/> would be, without allocating.
/// </summary>
public sealed class RoutineRunner
{
    readonly World world;
    readonly List<Routine> routines = new();
    readonly List<DelayedCall> calls = new();
    readonly List<PendingTimer> timers = new(InitialSpareTimers);
    readonly Stack<PendingTimer> spareTimers = new(InitialSpareTimers);
    bool walkingTimers;
    int stoppedCount;
    int walking;

    /// <summary>Spare timers made up front: a race's timers come from these.</summary>
    const int InitialSpareTimers = 256;

    internal RoutineRunner(World world)
    {
        this.world = world;
        for (int i = 0; i < InitialSpareTimers; i++) spareTimers.Push(new PendingTimer());
    }

    public int Count => routines.Count - stoppedCount;

    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var r = new Routine(this, body, owner) { startedFrame = world.Time.FrameCount };
        if (owner != null && (owner.IsDestroyed || !owner.Object.ActiveInHierarchy))
        {
            // A routine of an inactive owner never runs.
            r.IsRunning = false;
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    public void StopOwner(Component owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner && routines[i].IsRunning) routines[i].Stop();
        for (int i = 0; i < timers.Count; i++)
            if (timers[i].Live && timers[i].Owner == owner) timers[i].End();
    }

    // ---- timers ----

    /// <summary>Live timers, fired or stopped ones not counted.</summary>
    public int TimerCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < timers.Count; i++) if (timers[i].Live) n++;
            return n;
        }
    }

    /// <summary>
    /// Calls <paramref name="call"/> after <paramref name="seconds"/> of scaled time, in the frame a routine
    /// yielding <c>Wait.Seconds(seconds)</c> now would resume (never the frame it is set). The timer stops with its
    /// owner (disabled or destroyed); an owner that is not active gets no timer. Pass a cached delegate: nothing else
    /// is allocated once the runner has grown to its working size.
    /// </summary>
    public TimerHandle After(Component? owner, float seconds, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var t = NewTimer(owner, seconds);
        if (t == null) return default;
        t.Call = call;
        return new TimerHandle(t);
    }

    /// <summary>As <see cref="After(Component?, float, Action)"/>, calling <paramref name="call"/> with <paramref name="state"/> (one cached delegate serves many objects).</summary>
    public TimerHandle After(Component? owner, float seconds, Action<object?> call, object? state)
    {
        ArgumentNullException.ThrowIfNull(call);
        var t = NewTimer(owner, seconds);
        if (t == null) return default;
        t.CallWithState = call;
        t.State = state;
        return new TimerHandle(t);
    }

    /// <summary>
    /// As <see cref="After(Component?, float, Action)"/> on unscaled time, waking after <paramref name="seconds"/> real
    /// seconds as a real-time wait or a real-time scheduler's timer would.
    /// </summary>
    public TimerHandle AfterRealtime(Component? owner, double seconds, Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var t = NewTimer(owner, 0f);
        if (t == null) return default;
        t.Realtime = true;
        t.WakeAt = world.Time.UnscaledNow + Math.Max(0, seconds);
        t.Call = call;
        return new TimerHandle(t);
    }

    PendingTimer? NewTimer(Component? owner, float seconds)
    {
        if (owner != null && (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)) return null;
        var t = spareTimers.Count > 0 ? spareTimers.Pop() : new PendingTimer();
        t.Owner = owner;
        t.Realtime = false;
        t.WakeAt = world.Time.Now + seconds;
        t.SetFrame = world.Time.FrameCount;
        t.Live = true;
        timers.Add(t);
        return t;
    }

    void RunTimers()
    {
        if (walkingTimers || timers.Count == 0) return;
        walkingTimers = true;
        try
        {
            int n = timers.Count; // timers set by a call wait at least until the next frame
            for (int i = 0; i < n; i++)
            {
                var t = timers[i];
                if (!t.Live || t.SetFrame == world.Time.FrameCount) continue;
                if ((t.Realtime ? world.Time.UnscaledNow : world.Time.Now) < t.WakeAt - 1e-9) continue;
                var call = t.Call;
                var callWithState = t.CallWithState;
                var state = t.State;
                t.End();
                if (call != null) call();
                else callWithState!(state);
            }
        }
        finally
        {
            walkingTimers = false;
        }
        // Ended timers go back to the spares once no walk can still reach them.
        int write = 0;
        for (int read = 0; read < timers.Count; read++)
        {
            var t = timers[read];
            if (t.Live) timers[write++] = t;
            else spareTimers.Push(t);
        }
        timers.RemoveRange(write, timers.Count - write);
    }

    internal void MarkStopped() => stoppedCount++;

    internal void ResumeFrame()
    {
        Resume(Routine.Phase.Frame);
        RunTimers();
    }
    internal void ResumeFixed() => Resume(Routine.Phase.Fixed);
    internal void ResumeEndOfFrame() => Resume(Routine.Phase.EndOfFrame);

    long passTick;

    void Resume(Routine.Phase phase)
    {
        passTick++;
        walking++;
        int n = routines.Count; // routines started during this walk wait for the next one
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.phase != phase) continue;
            if (!Ready(r)) continue;
            Advance(r);
        }
        walking--;
        if (walking == 0 && stoppedCount > 0) Compact();
    }

    bool Ready(Routine r)
    {
        // A wait begins after the pass or frame in which it was yielded.
        if (r.phase == Routine.Phase.Frame ? r.startedFrame == world.Time.FrameCount : r.yieldTick >= passTick)
            return false;
        if (r.timed)
        {
            double now = r.realTime ? world.Time.UnscaledNow : world.Time.Now;
            if (now < r.wakeAt - 1e-9) return false;
            r.timed = false;
        }
        if (r.until != null)
        {
            bool v = r.until();
            if (v == r.untilNegated) return false;
            r.until = null;
        }
        if (r.waitFor != null)
        {
            if (r.waitFor.IsRunning) return false;
            r.waitFor = null;
        }
        return true;
    }

    /// <summary>Steps the routine until it yields a wait that is not yet over, or ends.</summary>
    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.stack.Peek();
            bool more = top.MoveNext();
            if (!r.IsRunning) return;
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.Stop(); return; }
                continue;
            }
            r.startedFrame = world.Time.FrameCount;
            r.yieldTick = passTick;
            r.phase = Routine.Phase.Frame;
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds s: r.timed = true; r.realTime = false; r.wakeAt = world.Time.Now + s.Seconds; return;
                case WaitRealSeconds s: r.timed = true; r.realTime = true; r.wakeAt = world.Time.UnscaledNow + s.Seconds; return;
                case WaitFixedStep: r.phase = Routine.Phase.Fixed; return;
                case WaitEndOfFrame: r.phase = Routine.Phase.EndOfFrame; return;
                case WaitUntil u: r.until = u.Condition; r.untilNegated = false; if (u.Condition()) { r.until = null; continue; } return;
                case WaitWhile w: r.until = w.Condition; r.untilNegated = true; if (!w.Condition()) { r.until = null; continue; } return;
                case Routine other: if (!other.IsRunning) continue; r.waitFor = other; return;
                case IEnumerator nested: r.stack.Push(nested); continue;
                default: return; // any other value waits one frame
            }
        }
    }

    void Compact()
    {
        routines.RemoveAll(static r => !r.IsRunning);
        stoppedCount = 0;
    }

    // ---- delayed and repeating calls ----

    sealed class DelayedCall
    {
        public Component? Owner;
        public Action Action = null!;
        public double At;
        public float Repeat; // 0 = once
        public bool Cancelled;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Component? owner, Action action, float delay) =>
        calls.Add(new DelayedCall { Owner = owner, Action = action, At = world.Time.Now + delay });

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Component? owner, Action action, float delay, float rate)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate), "A repeating call needs a positive rate.");
        calls.Add(new DelayedCall { Owner = owner, Action = action, At = world.Time.Now + delay, Repeat = rate });
    }

    /// <summary>Cancels the owner's calls of one method, or all of them when <paramref name="action"/> is null.</summary>
    public void CancelInvoke(Component? owner, Action? action = null)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (action == null || SameMethod(c.Action, action))) c.Cancelled = true;
    }

    public bool IsInvoking(Component? owner, Action? action = null)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && (action == null || SameMethod(c.Action, action))) return true;
        return false;
    }

    static bool SameMethod(Action a, Action b) => a.Method == b.Method && ReferenceEquals(a.Target, b.Target);

    internal void RunCalls()
    {
        if (calls.Count == 0) return;
        double now = world.Time.Now;
        int n = calls.Count;
        for (int i = 0; i < n; i++)
        {
            var c = calls[i];
            if (c.Cancelled) continue;
            if (c.Owner != null && (c.Owner.IsDestroyed || c.Owner.Object.IsDestroyed)) { c.Cancelled = true; continue; }
            if (now < c.At - 1e-9) continue;
            if (c.Repeat > 0) c.At += c.Repeat; else c.Cancelled = true;
            c.Action();
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    internal void ReleaseOwner(Component owner)
    {
        StopOwner(owner);
        CancelInvoke(owner);
    }
}
