namespace Shiftrun.Game.Tests.Audio;

/// <summary>Measurements of rendered samples used by the sound tests.</summary>
static class SampleStats
{
    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (var x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double q = 0;
        foreach (var x in s) q += x * x;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(q / s.Length);
    }

    /// <summary>The step from the last sample back to the first, as a looping voice plays it.</summary>
    public static float WrapJump(ReadOnlySpan<float> s) => MathF.Abs(s[^1] - s[0]);

    /// <summary>The sample-to-sample step that 99 % of the clip's steps stay under.</summary>
    public static float TypicalStep(ReadOnlySpan<float> s)
    {
        var d = new float[s.Length - 1];
        for (int i = 0; i < d.Length; i++) d[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(d);
        return d[(int)(d.Length * 0.99)];
    }

    /// <summary>Upward zero crossings per second: the frequency of a plain tone.</summary>
    public static float Frequency(ReadOnlySpan<float> s, int sampleRate)
    {
        int ups = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0f && s[i] >= 0f) ups++;
        return ups * sampleRate / (float)s.Length;
    }
}
