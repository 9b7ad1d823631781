namespace Shiftrun.Engine.Tweening;

/// <summary>Tweens an integer: the value in between is rounded half away from zero.</summary>
internal sealed class IntTween(TweenRunner runner, Func<int> getter, Action<int> setter, int end, float duration)
    : ValueTween<int>(runner, getter, setter, end, duration)
{
    private protected override int Lerp(int a, int b, float t) =>
        (int)Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero);

    private protected override int Step(int a, int b, int k) => (int)(a + ((long)b - a) * k);
}
