/*
 * Supplies the three-component vector arithmetic with which the base tween turns eased progress
 * and loop numbers into values.
 */
using System.Numerics;

namespace Shiftrun.Engine.Tweening;

internal sealed class Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    : ValueTween<Vector3>(runner, getter, setter, end, duration)
{
    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    /// <summary>
    /// From a = (1,0,0) to b = (3,0,0), k = 2 gives (5,0,0), where loop 2 starts.
    /// </summary>
    private protected override Vector3 Step(Vector3 a, Vector3 b, int k) => a + (b - a) * k;
}
