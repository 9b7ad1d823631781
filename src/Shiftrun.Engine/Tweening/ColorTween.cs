/*
 * Tweens a color by handing both the blend and the k-fold step to Color.Lerp, with k as the
 * fraction.
 */
namespace Shiftrun.Engine.Tweening;

internal sealed class ColorTween(TweenRunner runner, Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(runner, getter, setter, end, duration)
{
    private protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
    private protected override Color Step(Color a, Color b, int k) => Color.Lerp(a, b, k);
}
