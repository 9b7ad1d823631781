namespace Shiftrun.Engine.Tweening;

/// <summary>
/// Fluent set-up of a tween, used on the frame it is made: <c>t.MoveTo(p, 1f).WithEase(Ease.OutBack).WhenCompleted(Done)</c>.
/// Each returns the tween with its own type. Callbacks replace the one set before.
/// </summary>
public static class TweenOptions
{
    public static T WithEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.curve = null;
        tween.easeParam1 = tween.easeParam2 = float.NaN;
        return tween;
    }

    /// <summary>An ease with its strength: the overshoot of the back eases or the amplitude of the elastic ones.</summary>
    public static T WithEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        WithEase(tween, ease);
        tween.easeParam1 = overshoot;
        return tween;
    }

    /// <summary>An elastic ease with its amplitude and period.</summary>
    public static T WithEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        WithEase(tween, ease);
        tween.easeParam1 = amplitude;
        tween.easeParam2 = period;
        return tween;
    }

    /// <summary>A curve of our own from progress (0–1) to eased progress; the last frame still sets the exact end.</summary>
    public static T WithEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start values are read after the wait.</summary>
    public static T WithDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = seconds > 0f ? seconds : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops; -1 (any negative) loops forever.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopType = type;
        return tween;
    }

    /// <summary>Runs on real time, so it keeps going while the time scale is 0.</summary>
    public static T WithUnscaledTime<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>Stays alive at its end, paused, so it can be restarted; kill it when done with it.</summary>
    public static T KeepAlive<T>(this T tween, bool keep = true) where T : Tween
    {
        tween.autoKill = !keep;
        return tween;
    }

    /// <summary>
    /// The object the tween belongs to: killed together by target, and killed quietly once the target
    /// (a scene object, component or transform) is destroyed.
    /// </summary>
    public static T WithTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Runs when the delay is over and the start values are taken (again after each restart).</summary>
    public static T WhenStarted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Runs each frame the tween sets its values.</summary>
    public static T WhenUpdated<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs once, at the natural end of the last loop or on <see cref="Tween.Complete"/>; never on a kill.</summary>
    public static T WhenCompleted<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween dies for any reason: a kill, a destroyed target, or the end of an auto-killed tween.</summary>
    public static T WhenKilled<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
