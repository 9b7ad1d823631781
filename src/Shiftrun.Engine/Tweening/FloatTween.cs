/*
 * Tweens a float linearly; Step extends the line by whole changes, so 2 to 5 with k = 2 gives 8.
 */
namespace Shiftrun.Engine.Tweening;

internal sealed class FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(runner, getter, setter, end, duration)
{
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Step(float a, float b, int k) => a + (b - a) * k;
}
