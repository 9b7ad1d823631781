namespace Shiftrun.Engine.Rendering;

/// <summary>A value blended linearly between a few keys over 0..1; held flat before the first and after the last key.</summary>
public sealed class FloatCurve
{
    readonly CurveKey[] keys;

    public FloatCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>A straight line from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static FloatCurve Linear(float start, float end) => new(new CurveKey(0, start), new CurveKey(1, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1]; var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0 ? b.Value : MathX.Lerp(a.Value, b.Value, (t - a.Time) / span);
        }
        return keys[^1].Value;
    }
}
