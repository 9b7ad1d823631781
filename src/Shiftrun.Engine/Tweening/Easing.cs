/*
 * Turns linear progress into eased progress: the ends are settled first, then a switch picks a
 * closed formula or a helper. Several "Out" curves are their "In" curve turned around the centre,
 * 1 - f(1 - t), or the reverse, and the two-way curves play one form per half at double speed and
 * half height. It holds no state, and back and elastic results can leave [0, 1].
 */
namespace Shiftrun.Engine.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> at a progress in [0, 1]. Every ease gives exactly 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultAmplitude = 1f;
    public const float DefaultPeriod = 0.3f;

    const float HalfPi = MathF.PI / 2f;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The eased value of <paramref name="t"/>. <paramref name="param1"/> is the overshoot of the back eases or the
    /// amplitude of the elastic ones, <paramref name="param2"/> the elastic period; NaN means the default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float param1 = float.NaN, float param2 = float.NaN)
    {
        // Settling the ends here makes them exact where a formula is not: InExpo at 0 would give
        // 2^-10, about 0.001.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f;
            case Ease.InBack: return InBack(t, Or(param1, DefaultOvershoot));
            case Ease.OutBack: return 1f - InBack(1f - t, Or(param1, DefaultOvershoot));
            case Ease.InOutBack:
            {
                // Each half is drawn at half height, so the overshoot is raised by 1.525 to keep
                // the default dip near 0.1, as in InBack.
                float s = Or(param1, DefaultOvershoot) * 1.525f;
                return t < 0.5f ? InBack(2f * t, s) / 2f : (2f - InBack(2f - 2f * t, s)) / 2f;
            }
            case Ease.InElastic: return 1f - OutElastic(1f - t, param1, param2);
            case Ease.OutElastic: return OutElastic(t, param1, param2);
            case Ease.InOutElastic:
                return t < 0.5f ? (1f - OutElastic(1f - 2f * t, param1, param2)) / 2f : (1f + OutElastic(2f * t - 1f, param1, param2)) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            default: return t;
        }
    }

    static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;

    static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// With n = 2, t = 0.25 gives 0.5 * 0.5 / 2 = 0.125, and t = 0.75 gives the mirror, 0.875.
    /// </summary>
    static float InOutPower(float t, int n) =>
        t < 0.5f ? Pow(2f * t, n) / 2f : 1f - Pow(2f - 2f * t, n) / 2f;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 at the default overshoot; t = 1 still
    /// gives 1.
    /// </summary>
    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        float a = Or(amplitude, DefaultAmplitude), p = Or(period, DefaultPeriod);
        // The period is a divisor below, so zero or less falls back to the default.
        if (p <= 0f) p = DefaultPeriod;
        float shift;
        // Below 1, Asin(1 / a) would be NaN, so the amplitude is raised to 1. The shift makes the
        // sine start at -1 / a, so the curve begins at 0.
        if (a < 1f) { a = 1f; shift = p / 4f; }
        else shift = p / TwoPi * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shift) * TwoPi / p) + 1f;
    }

    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Four parabolas that meet at 1, each later one shallower. For t = 0.5 the second applies:
        // t becomes about -0.045, giving 0.0156 + 0.75 = 0.7656.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
