namespace Shiftrun.Engine.Tweening;

/// <summary>
/// A value tween (one axis of a move, a scale) made once by its maker and played again with a new end, length and
/// callback, so a race event that starts it makes nothing new. Like <see cref="ReplayableMove"/>, each play starts
/// from the value it finds; a tween killed from outside is made again by the next play.
/// </summary>
public sealed class ReplayableTween<T> where T : struct
{
    readonly Func<ValueTween<T>> make;
    ValueTween<T>? tween;

    /// <summary><paramref name="make"/> makes the tween (its end and length do not matter: each play sets them).</summary>
    public ReplayableTween(Func<ValueTween<T>> make) => this.make = make ?? throw new ArgumentNullException(nameof(make));

    /// <summary>The tween of the last play (kept alive at its end), or null before the first.</summary>
    public Tween? Tween => tween;

    /// <summary>Makes the tween now, paused and doing nothing, so the first <see cref="Play"/> makes none.</summary>
    public void Prepare()
    {
        if (tween is { IsActive: true }) return;
        tween = make().KeepAlive();
        tween.Pause();
    }

    /// <summary>Tweens to <paramref name="to"/> in <paramref name="seconds"/> from the value it finds, then calls <paramref name="then"/>.</summary>
    public Tween Play(T to, float seconds, Action? then = null)
    {
        Prepare();
        return Replayable.Replay(tween!, to, seconds, then);
    }
}
