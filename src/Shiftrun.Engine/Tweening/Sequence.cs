namespace Shiftrun.Engine.Tweening;

/// <summary>
/// Tweens and calls placed on one timeline. Build it on the frame it is made; it cannot change once it has
/// started. It loops (restart or yoyo; incremental counts as restart) and plays in linear time.
/// Calls and on-complete of the steps run when the timeline passes them forwards; a yoyo's backward
/// legs only set values.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<Tween> steps = new();
    double lastPlacedAt;   // where the latest step begins, for Alongside
    double cursor = -1;    // sequence time the steps were last sought to
    long currentLoop;

    internal Sequence(TweenRunner runner) : base(runner, 0f) => ease = Ease.Linear;

    public int StepCount => steps.Count;

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Then(Tween tween) => Place(tween, duration);

    /// <summary>Places <paramref name="tween"/> to begin together with the step placed last.</summary>
    public Sequence Alongside(Tween tween) => Place(tween, lastPlacedAt);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds on the timeline.</summary>
    public Sequence InsertAt(float time, Tween tween) => Place(tween, Math.Max(0f, time));

    /// <summary>Adds <paramref name="seconds"/> of nothing at the end.</summary>
    public Sequence ThenWait(float seconds)
    {
        CheckOpen();
        if (seconds > 0f) duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="call"/> at the end of what is placed so far.</summary>
    public Sequence ThenCall(Action call) => Place(new DelayedCall(runner, 0f, call), duration);

    /// <summary>Calls <paramref name="call"/> at <paramref name="time"/> seconds on the timeline.</summary>
    public Sequence CallAt(float time, Action call) => Place(new DelayedCall(runner, 0f, call), Math.Max(0f, time));

    Sequence Place(Tween tween, double at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (!tween.IsActive) throw new InvalidOperationException("A killed tween cannot be placed in a sequence.");
        if (tween.parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.runner != runner) throw new InvalidOperationException("The tween belongs to another world.");
        if (tween.HasStarted || tween.captured) throw new InvalidOperationException("A tween that has started cannot be placed in a sequence.");
        if (tween.loops < 0) throw new InvalidOperationException("A tween that loops forever cannot be placed in a sequence.");
        for (Tween? p = this; p != null; p = p.parent)
            if (p == tween) throw new InvalidOperationException("A sequence cannot contain itself.");

        tween.parent = this;
        tween.sequenceStart = at;
        runner.NoteRemoved();
        // Keep steps in time order; steps at the same time stay in the order they were placed.
        int index = steps.Count;
        while (index > 0 && steps[index - 1].sequenceStart > at) index--;
        steps.Insert(index, tween);
        lastPlacedAt = at;
        double end = at + tween.delay + tween.Total;
        if (end > duration) duration = (float)end;
        return this;
    }

    void CheckOpen()
    {
        if (HasStarted || captured) throw new InvalidOperationException("A sequence cannot change once it has started.");
        if (!IsActive) throw new InvalidOperationException("The sequence has been killed.");
    }

    internal override void ApplyTime(double pos, bool fire)
    {
        double length = duration;
        long loop;
        double local;
        if (pos >= Total) { loop = loops - 1; local = length; }
        else if (length <= 0) { loop = 0; local = 0; }
        else { loop = (long)(pos / length); local = pos - loop * length; }

        int gen = generation;
        if (loop > currentLoop)
        {
            // Play out the leg we were on, then turn (yoyo) or jump back to the beginning.
            bool wasBack = IsBackLeg(currentLoop);
            SeekSteps(wasBack ? 0 : length, fire && !wasBack);
            if (!IsActive || gen != generation) return;
            if (loopType != LoopType.Yoyo || wasBack) RewindSteps();
        }
        else if (loop < currentLoop)
        {
            // Sought backwards across a loop boundary (a yoyo of an outer sequence): values only.
            bool wasBack = IsBackLeg(currentLoop);
            SeekSteps(wasBack ? length : 0, false);
            if (loopType != LoopType.Yoyo) SeekSteps(length, false);
        }
        currentLoop = loop;
        bool back = IsBackLeg(loop);
        SeekSteps(back ? length - local : local, fire && !back);
    }

    internal override void ApplyForeverEnd() => SeekSteps(duration, true);

    void SeekSteps(double to, bool fire)
    {
        int gen = generation;
        if (to >= cursor)
        {
            cursor = to;
            for (int i = 0; i < steps.Count; i++)
                if (!SeekStep(steps[i], to, fire) || gen != generation) return;
        }
        else
        {
            cursor = to;
            for (int i = steps.Count - 1; i >= 0; i--)
                if (!SeekStep(steps[i], to, false) || gen != generation) return;
        }
    }

    /// <summary>False when the sequence itself was killed by a step's callback.</summary>
    bool SeekStep(Tween step, double to, bool fire)
    {
        if (!step.IsActive) return true;
        if (step.TargetGone) { step.Die(); return true; }
        step.Seek(to - step.sequenceStart, fire);
        return IsActive;
    }

    void RewindSteps()
    {
        for (int i = steps.Count - 1; i >= 0; i--)
            if (steps[i].IsActive) steps[i].ResetInSequence();
        cursor = -1;
    }

    internal override void ShowStart()
    {
        RewindSteps();
        currentLoop = 0;
    }

    internal override void ForgetStart()
    {
        base.ForgetStart();
        for (int i = 0; i < steps.Count; i++)
        {
            steps[i].ForgetStart();
            steps[i].ResetInSequence();
        }
        cursor = -1;
        currentLoop = 0;
    }

    internal override void KillSteps()
    {
        for (int i = 0; i < steps.Count; i++) steps[i].Die();
    }
}
