/*
 * Blends two-component vectors component by component for the base tween, which handles timing and
 * setter calls.
 */
using System.Numerics;

namespace Shiftrun.Engine.Tweening;

internal sealed class Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(runner, getter, setter, end, duration)
{
    /// <summary>
    /// Leaves t unclamped, so an overshooting ease carries the value past b.
    /// </summary>
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 Step(Vector2 a, Vector2 b, int k) => a + (b - a) * k;
}
