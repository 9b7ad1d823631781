using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>
/// Shakes a vector around its start: it swings toward start + punch, back past the start by the elasticity
/// (0 = never past, 1 = as far the other way), and the swings shrink to nothing at the end, which is the start.
/// Linear by default.
/// </summary>
internal sealed class PunchTween : Tween
{
    readonly Func<Vector3> getter;
    readonly Action<Vector3> setter;
    readonly Vector3 punch;
    readonly int vibrations;
    readonly float elasticity;
    Vector3 start;

    internal PunchTween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, int vibrations, float elasticity, float duration)
        : base(runner, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrations = Math.Max(1, vibrations);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        ease = Ease.Linear;
    }

    internal override void CaptureStart() => start = getter();

    internal override void ApplyProgress(float eased, float raw, int loop) => setter(start + punch * Swing(eased));

    internal override void ApplyEndpoint(bool atEnd, int loop) => setter(start);

    /// <summary>The share of the punch at progress t: a sine of <c>vibrations</c> swings under a falling envelope.</summary>
    float Swing(float t)
    {
        float s = MathF.Sin(2f * MathF.PI * vibrations * t);
        if (s < 0f) s *= elasticity;
        return s * (1f - t);
    }
}
