using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// A world-space jump that is made once and played again with a new end, height and length, so a jump at a race
/// event makes nothing new. Like <see cref="ReplayableMove"/>, the start is read when a play starts.
/// </summary>
public sealed class ReplayableJump
{
    JumpTween? tween;

    /// <summary>The tween of the last play (kept alive at its end), or null before the first.</summary>
    public Tween? Tween => tween;

    /// <summary>Makes the tween now, paused and doing nothing, so the first <see cref="Play"/> makes none.</summary>
    public void Prepare(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (IsFor(transform)) return;
        tween?.Kill();
        tween = (JumpTween)transform.JumpTo(transform.Position, 0f, 1, 0f).KeepAlive();
        tween.Pause();
    }

    /// <summary>Hops <paramref name="jumps"/> times to <paramref name="to"/> in <paramref name="seconds"/>, then calls <paramref name="then"/>.</summary>
    public Tween Play(Transform transform, Vector3 to, float power, int jumps, float seconds, Action? then = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!IsFor(transform)) Prepare(transform);
        var t = tween!;
        t.Aim(to, power, jumps);
        t.duration = seconds > 0f ? seconds : 0f;
        t.Restart(recaptureStart: true);
        t.WhenCompleted(then);
        return t;
    }

    bool IsFor(Transform transform) => tween is { IsActive: true } && ReferenceEquals(tween.Target, transform);
}
