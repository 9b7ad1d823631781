using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// Moves to a point in a number of hops: the ease shapes the travel, and each hop lifts y by a parabola
/// that peaks at the jump power. Hops share the time evenly. Linear by default.
/// </summary>
internal sealed class JumpTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    Vector3 end;
    float power;
    int jumps;
    Vector3 start;

    internal JumpTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(runner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        ease = Ease.Linear;
    }

    /// <summary>A new end, height and hop count for the next play of a kept jump.</summary>
    internal void Aim(Vector3 to, float jumpPower, int hops)
    {
        end = to;
        power = jumpPower;
        jumps = Math.Max(1, hops);
    }

    internal override void CaptureStart() => start = getter();

    internal override void ApplyProgress(float eased, float raw, int loop)
    {
        var p = Vector3.Lerp(start, end, eased);
        float hop = raw * jumps;
        hop -= MathF.Floor(hop);
        p.Y += 4f * power * hop * (1f - hop);
        setter(p);
    }

    internal override void ApplyEndpoint(bool atEnd, int loop) => setter(atEnd ? end : start);
}
