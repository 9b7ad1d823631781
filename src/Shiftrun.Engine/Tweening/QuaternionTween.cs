using System.Numerics;

namespace Shiftrun.Engine.Tweening;

/// <summary>Tweens a rotation along the shortest arc.</summary>
internal sealed class QuaternionTween(TweenRunner runner, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
    : ValueTween<Quaternion>(runner, getter, setter, end, duration)
{
    private protected override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>The change from a to b, applied k times on top of a.</summary>
    private protected override Quaternion Step(Quaternion a, Quaternion b, int k)
    {
        var delta = Quaternion.Normalize(b * Quaternion.Inverse(a));
        if (delta.W < 0) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        if (sin < 1e-6f) return a;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sin;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axis, angle * k) * a);
    }
}
