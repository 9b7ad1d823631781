namespace Shiftrun.Game.Audio.Synth;

/// <summary>Whole-buffer steps: mixing, echo, fades, normalising, soft clipping and making loops seamless.</summary>
public static class Dsp
{
    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="at"/> seconds.</summary>
    public static void Mix(SampleBuffer target, SampleBuffer source, float at = 0f, float gain = 1f)
    {
        int start = target.At(at);
        int n = Math.Min(source.Length, target.Length - start);
        for (int i = 0; i < n; i++) target.Data[start + i] += source.Data[i] * gain;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/> (silence stays silent).</summary>
    public static void Normalize(SampleBuffer b, float peak = 0.9f)
    {
        float max = Peak(b);
        if (max <= 1e-9f) return;
        Scale(b, peak / max);
    }

    public static void Scale(SampleBuffer b, float gain)
    {
        var d = b.Data;
        for (int i = 0; i < d.Length; i++) d[i] *= gain;
    }

    public static float Peak(SampleBuffer b)
    {
        float max = 0f;
        var d = b.Data;
        for (int i = 0; i < d.Length; i++) max = MathF.Max(max, MathF.Abs(d[i]));
        return max;
    }

    /// <summary>
    /// Rounds off peaks (a tanh-like curve) so full scale stays at 1 and quieter parts come up: warmer
    /// and louder without harsh clipping. Anything beyond full scale is held at ±1.
    /// </summary>
    public static void SoftClip(SampleBuffer b, float drive = 1.5f)
    {
        float norm = 1f / Saturate(drive);
        var d = b.Data;
        for (int i = 0; i < d.Length; i++) d[i] = Math.Clamp(Saturate(d[i] * drive) * norm, -1f, 1f);
    }

    /// <summary>A rational stand-in for tanh: smooth, odd, and flat at ±1 beyond ±3.</summary>
    static float Saturate(float x)
    {
        x = Math.Clamp(x, -3f, 3f);
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>A feedback echo: each repeat <paramref name="delay"/> seconds later at <paramref name="feedback"/> of the last.</summary>
    public static void Echo(SampleBuffer b, float delay, float feedback, float mix)
    {
        int n = b.At(delay);
        if (n <= 0) return;
        var d = b.Data;
        var wet = new float[d.Length];
        for (int i = n; i < d.Length; i++) wet[i] = (d[i - n] + wet[i - n]) * feedback;
        for (int i = 0; i < d.Length; i++) d[i] += wet[i] * mix;
    }

    /// <summary>Short fades at the start and end so a one-shot never begins or ends on a jump.</summary>
    public static void FadeEdges(SampleBuffer b, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var d = b.Data;
        int a = Math.Min(b.At(fadeIn), d.Length), z = Math.Min(b.At(fadeOut), d.Length);
        for (int i = 0; i < a; i++) d[i] *= i / (float)a;
        for (int i = 0; i < z; i++) d[d.Length - 1 - i] *= i / (float)z;
    }

    /// <summary>
    /// For loops made of notes: what sounds past <paramref name="loopSeconds"/> (ringing tails) is added
    /// back onto the start, as if the loop were played round and round. Returns the loop-long buffer.
    /// </summary>
    public static SampleBuffer FoldLoop(SampleBuffer b, float loopSeconds)
    {
        int n = b.At(loopSeconds);
        var loop = new float[n];
        for (int i = 0; i < b.Length; i++) loop[i % n] += b.Data[i];
        return new SampleBuffer(loop, b.SampleRate);
    }

    /// <summary>
    /// For steady textures (wind, water): render <paramref name="fadeSeconds"/> more than the loop, then
    /// fade that extra into the start with equal power. The last sample then runs straight on into the first.
    /// </summary>
    public static SampleBuffer CrossfadeLoop(SampleBuffer b, float loopSeconds, float fadeSeconds)
    {
        int n = b.At(loopSeconds), x = b.At(fadeSeconds);
        if (n + x > b.Length) throw new ArgumentException("The buffer must hold the loop and the fade.", nameof(fadeSeconds));
        var loop = new float[n];
        Array.Copy(b.Data, loop, n);
        for (int i = 0; i < x; i++)
        {
            float k = (i + 0.5f) / x * MathF.PI * 0.5f;
            loop[i] = b.Data[i] * MathF.Sin(k) + b.Data[n + i] * MathF.Cos(k);
        }
        return new SampleBuffer(loop, b.SampleRate);
    }

    /// <summary>Removes a constant offset, which would thump when a sound starts or loops.</summary>
    public static void RemoveDc(SampleBuffer b)
    {
        double sum = 0;
        var d = b.Data;
        for (int i = 0; i < d.Length; i++) sum += d[i];
        float mean = (float)(sum / d.Length);
        for (int i = 0; i < d.Length; i++) d[i] -= mean;
    }
}
