namespace Shiftrun.Engine.Rendering;

/// <summary>Colours and alphas blended linearly between a few keys over 0..1; held flat before the first and after the last key.</summary>
public sealed class ColorGradient
{
    readonly GradientKey[] keys;

    public ColorGradient(params GradientKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        this.keys = (GradientKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<GradientKey> Keys => keys;

    /// <summary>From <paramref name="color"/> to the same colour fully transparent.</summary>
    public static ColorGradient FadeOut(Color color) => new(new GradientKey(0, color), new GradientKey(1, color.WithAlpha(0)));

    public Color Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1]; var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
        }
        return keys[^1].Color;
    }
}
