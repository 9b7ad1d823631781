using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// A turn of one transform's world rotation (the shortest way) that is made once and replayed, as
/// <see cref="ReplayableMove"/> is for moves.
/// </summary>
public sealed class ReplayableTurn
{
    ValueTween<Quaternion>? tween;

    /// <summary>The tween of the last play (kept alive at its end), or null before the first.</summary>
    public Tween? Tween => tween;

    /// <summary>Makes the tween now, paused and doing nothing, so the first <see cref="Play"/> makes none.</summary>
    public void Prepare(Transform transform, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (IsFor(transform)) return;
        tween?.Kill();
        var t = transform;
        tween = t.Object.World.Tweens.To(() => t.Rotation, q => t.Rotation = q, t.Rotation, seconds).WithTarget(t).KeepAlive();
        tween.Pause();
    }

    /// <summary>Turns <paramref name="transform"/> to <paramref name="to"/> in <paramref name="seconds"/>, then calls <paramref name="then"/>.</summary>
    public Tween Play(Transform transform, Quaternion to, float seconds, Action? then = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!IsFor(transform)) Prepare(transform, seconds);
        return Replayable.Replay(tween!, to, seconds, then);
    }

    bool IsFor(Transform transform) => tween is { IsActive: true } && ReferenceEquals(tween.Target, transform);
}
