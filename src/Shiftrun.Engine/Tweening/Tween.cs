namespace Shiftrun.Engine.Tweening;

/// <summary>
/// A running value animation, and the handle the game keeps to pause, restart, complete or kill it.
/// Made by the world's <see cref="TweenRunner"/> or the transform extensions, set up with the options in
/// <see cref="TweenOptions"/> on the frame it is made, and advanced by the runner once per frame.
/// </summary>
/// <remarks>
/// Time runs from 0 through the delay, then through every loop. Start values are read when the delay is over.
/// A tween placed in a <see cref="Sequence"/> is driven by it: its own pause, play, restart, rewind and complete do nothing.
/// </remarks>
public abstract class Tween
{
    // ---- settings (written by TweenOptions) ----
    internal float duration;
    internal float delay;
    internal int loops = 1; // -1 = forever
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? curve;
    internal float easeParam1 = float.NaN, easeParam2 = float.NaN;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Action? onStart, onUpdate, onComplete, onKill;

    object? target;
    SceneObject? targetObject;
    Component? targetComponent;

    // ---- ownership ----
    internal TweenRunner runner;
    internal Sequence? parent;
    internal double sequenceStart;

    // ---- state ----
    double time;      // seconds since play began, delay included; below 0 only inside a sequence
    internal bool started, captured;
    bool completed, killed, paused;
    internal int generation; // bumped by restart, rewind and kill so callbacks can tell they changed the tween

    private protected Tween(TweenRunner runner, float duration)
    {
        this.runner = runner;
        this.duration = duration > 0f ? duration : 0f;
        ease = runner.DefaultEase;
        runner.Add(this);
    }

    public object? Target => target;
    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;
    public float Delay => delay;
    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public bool UsesUnscaledTime => unscaled;
    /// <summary>False for a tween kept alive at its end so that it can be restarted.</summary>
    public bool AutoKill => autoKill;

    /// <summary>True until the tween is killed (an auto-killed tween dies at its end).</summary>
    public bool IsActive => !killed;
    /// <summary>Active, not paused and not yet at its end.</summary>
    public bool IsPlaying => !killed && !paused && !completed;
    /// <summary>True once the last loop has ended (until a restart or rewind).</summary>
    public bool IsComplete => completed;
    /// <summary>True once the delay is over and the start values are taken.</summary>
    public bool HasStarted => started;

    /// <summary>Seconds of every loop together; infinite for a tween that loops forever.</summary>
    public float TotalDuration => (float)Total;
    /// <summary>Seconds played since the delay ended, over every loop.</summary>
    public float Elapsed => (float)Math.Clamp(time - delay, 0, Total);

    /// <summary>0 to 1 over every loop; for a tween that loops forever, over the current loop.</summary>
    public float Progress
    {
        get
        {
            if (completed) return 1f;
            double played = Math.Max(0, time - delay);
            if (loops < 0) return duration > 0 ? (float)(played % duration / duration) : 0f;
            double total = Total;
            return total > 0 ? (float)(played / total) : 0f;
        }
    }

    internal double Total => loops < 0 ? double.PositiveInfinity : (double)duration * loops;

    internal bool TargetGone =>
        (targetObject != null && targetObject.IsDestroyed) || (targetComponent != null && targetComponent.IsDestroyed);

    internal void SetTarget(object? value)
    {
        target = value;
        targetComponent = value as Component;
        targetObject = value switch
        {
            SceneObject o => o,
            Component c => c.Object,
            Transform t => t.Object,
            _ => null,
        };
    }

    // ---- control ----

    public void Pause()
    {
        if (!killed) paused = true;
    }

    public void Play()
    {
        if (!killed) paused = false;
    }

    /// <summary>
    /// Plays again from the start values taken at the first start (shown at once), or with
    /// <paramref name="recaptureStart"/> from the values found when it starts again.
    /// </summary>
    public void Restart(bool recaptureStart = false, bool includeDelay = true)
    {
        if (killed || parent != null) return;
        generation++;
        if (captured)
        {
            if (recaptureStart) ForgetStart();
            else ShowStart();
        }
        time = includeDelay ? 0 : delay;
        started = false;
        completed = false;
        paused = false;
    }

    /// <summary>Goes back to the start values and waits, paused, for <see cref="Play"/> or <see cref="Restart"/>.</summary>
    public void Rewind()
    {
        if (killed || parent != null) return;
        generation++;
        if (captured) ShowStart();
        time = 0;
        started = false;
        completed = false;
        paused = true;
    }

    /// <summary>Jumps to the end values and runs on-complete (a tween that loops forever ends its current loop).</summary>
    public void Complete()
    {
        if (killed || parent != null || completed) return;
        int gen = generation;
        if (!Begin(fire: true, gen)) return;
        if (loops >= 0)
        {
            time = delay + Total;
            ApplyTime(Total, fire: true);
        }
        else ApplyForeverEnd();
        if (Changed(gen)) return;
        onUpdate?.Invoke();
        if (Changed(gen)) return;
        completed = true;
        if (!RunEnd(gen)) return;
        Finish();
    }

    /// <summary>Stops the tween for good. On-complete never runs unless <paramref name="complete"/> first jumps to the end.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed && parent == null)
        {
            Complete();
            if (killed) return;
        }
        Die();
    }

    // ---- stepping ----

    /// <summary>One frame of the runner.</summary>
    internal void Advance(float dt)
    {
        if (paused || completed || killed) return;
        int gen = generation;
        Seek(time + dt, fire: true);
        if (completed && !Changed(gen)) Finish();
    }

    /// <summary>
    /// Moves to <paramref name="to"/> seconds (delay included) and applies the values there. Callbacks run only
    /// with <paramref name="fire"/>; sequences seek without it when they play backwards.
    /// </summary>
    internal void Seek(double to, bool fire)
    {
        double end = delay + Total;
        if (to > end) to = end;
        if (started && to == time) return;
        time = to;
        if (to < delay)
        {
            // Back before the start: show the start values and start again when reached.
            if (started && captured) ShowStart();
            started = false;
            completed = false;
            return;
        }
        int gen = generation;
        if (!started && !Begin(fire, gen)) return;
        double pos = to - delay;
        ApplyTime(pos, fire);
        if (Changed(gen)) return;
        if (fire)
        {
            onUpdate?.Invoke();
            if (Changed(gen)) return;
        }
        if (pos < Total) { completed = false; return; }
        if (completed) return;
        completed = true;
        if (fire) RunEnd(gen);
    }

    /// <summary>Takes the start values and runs on-start; false when on-start killed or restarted the tween.</summary>
    bool Begin(bool fire, int gen)
    {
        if (started) return true;
        started = true;
        if (!captured)
        {
            captured = true;
            CaptureStart();
        }
        if (fire) onStart?.Invoke();
        return !Changed(gen);
    }

    /// <summary>Runs the end step and on-complete; false when they killed or restarted the tween.</summary>
    bool RunEnd(int gen)
    {
        Ended();
        if (Changed(gen)) return false;
        onComplete?.Invoke();
        return !Changed(gen);
    }

    bool Changed(int gen) => killed || gen != generation;

    /// <summary>The end of a tween the runner drives: it dies, or waits paused at the end to be restarted.</summary>
    void Finish()
    {
        if (autoKill) Die();
        else paused = true;
    }

    internal void Die()
    {
        if (killed) return;
        killed = true;
        generation++;
        runner.NoteRemoved();
        KillSteps();
        onKill?.Invoke();
    }

    /// <summary>Inside a sequence: back before its own start, ready to play again in the next loop.</summary>
    internal void ResetInSequence()
    {
        if (captured) ShowStart();
        time = -1;
        started = false;
        completed = false;
    }

    /// <summary>The eased progress of <paramref name="t"/> with this tween's ease or curve.</summary>
    internal float Eased(float t) => curve != null ? curve(t) : Easing.Evaluate(ease, t, easeParam1, easeParam2);

    internal bool IsBackLeg(long loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;

    // ---- what the kinds of tween fill in ----

    /// <summary>Applies the values at <paramref name="pos"/> seconds after the delay, loops and yoyo included.</summary>
    internal virtual void ApplyTime(double pos, bool fire)
    {
        if (pos >= Total)
        {
            int last = loops - 1;
            ApplyEndpoint(!IsBackLeg(last), last);
            return;
        }
        if (duration <= 0f)
        {
            ApplyEndpoint(true, 0);
            return;
        }
        long loop = (long)(pos / duration);
        float t = (float)((pos - loop * (double)duration) / duration);
        if (IsBackLeg(loop)) t = 1f - t;
        ApplyProgress(Eased(t), t, loop > int.MaxValue ? int.MaxValue : (int)loop);
    }

    internal virtual void CaptureStart() { }
    /// <summary>Sets the values at eased progress <paramref name="eased"/> (raw progress <paramref name="raw"/>) of loop <paramref name="loop"/>.</summary>
    internal virtual void ApplyProgress(float eased, float raw, int loop) { }
    /// <summary>Sets exactly the start or end values of loop <paramref name="loop"/>.</summary>
    internal virtual void ApplyEndpoint(bool atEnd, int loop) { }
    internal virtual void ShowStart() => ApplyEndpoint(false, 0);
    internal virtual void ForgetStart() => captured = false;
    internal virtual void ApplyForeverEnd() => ApplyEndpoint(true, 0);
    /// <summary>Runs once when the last loop ends, before on-complete.</summary>
    internal virtual void Ended() { }
    internal virtual void KillSteps() { }
}
