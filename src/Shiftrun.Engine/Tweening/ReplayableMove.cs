using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// A world move of one transform that is made once and replayed: each <see cref="Play"/> moves from where the
/// transform is when the move starts to a new point, over its own length, as a fresh <c>MoveTo</c> would, without
/// making a new tween. Killing the tween (by handle or by target) is allowed; the next play then makes a new one.
/// </summary>
public sealed class ReplayableMove
{
    ValueTween<Vector3>? tween;

    /// <summary>The tween of the last play (kept alive at its end), or null before the first.</summary>
    public Tween? Tween => tween;

    /// <summary>Makes the tween now, paused and doing nothing, so the first <see cref="Play"/> makes none.</summary>
    public void Prepare(Transform transform, float seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (IsFor(transform)) return;
        tween?.Kill();
        tween = transform.MoveTo(transform.Position, seconds).KeepAlive();
        tween.Pause();
    }

    /// <summary>Moves <paramref name="transform"/> to <paramref name="to"/> in <paramref name="seconds"/>, then calls <paramref name="then"/>.</summary>
    public Tween Play(Transform transform, Vector3 to, float seconds, Action? then = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!IsFor(transform)) Prepare(transform, seconds);
        return Replayable.Replay(tween!, to, seconds, then);
    }

    bool IsFor(Transform transform) => tween is { IsActive: true } && ReferenceEquals(tween.Target, transform);
}
