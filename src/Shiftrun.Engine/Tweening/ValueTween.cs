namespace Shiftrun.Engine.Tweening;

/// <summary>A tween of one value from a getter/setter pair to an end value.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    T start, end;
    bool fixedStart;

    private protected ValueTween(TweenRunner runner, Func<T> getter, Action<T> setter, T end, float duration)
        : base(runner, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.end = end;
    }

    /// <summary>The value it starts from (read from the getter when the tween starts, unless given).</summary>
    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Starts from <paramref name="value"/> instead of the value found when the tween starts.</summary>
    public ValueTween<T> From(T value)
    {
        start = value;
        fixedStart = true;
        return this;
    }

    /// <summary>A new end value; with <paramref name="fromCurrent"/> the start is read again at the next (re)start.</summary>
    public ValueTween<T> ChangeEnd(T value, bool fromCurrent = false)
    {
        end = value;
        if (fromCurrent)
        {
            fixedStart = false;
            captured = false;
        }
        return this;
    }

    /// <summary>New start and end values, used from the next frame (restart it to play them from the beginning).</summary>
    public ValueTween<T> ChangeValues(T from, T to)
    {
        end = to;
        return From(from);
    }

    private protected abstract T Lerp(T a, T b, float t);
    /// <summary>The start of loop <paramref name="k"/> of an incremental tween: a + (b − a) × k.</summary>
    private protected abstract T Step(T a, T b, int k);

    internal override void CaptureStart()
    {
        if (!fixedStart) start = getter();
    }

    internal override void ApplyProgress(float eased, float raw, int loop)
    {
        if (loopType == LoopType.Incremental && loop > 0)
            setter(Lerp(Step(start, end, loop), Step(start, end, loop + 1), eased));
        else
            setter(Lerp(start, end, eased));
    }

    internal override void ApplyEndpoint(bool atEnd, int loop)
    {
        int k = atEnd ? loop + 1 : loop;
        if (loopType != LoopType.Incremental) k = atEnd ? 1 : 0;
        setter(k == 0 ? start : k == 1 ? end : Step(start, end, k));
    }
}
