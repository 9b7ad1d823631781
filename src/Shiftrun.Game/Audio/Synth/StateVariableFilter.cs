namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// A two-pole state-variable filter (band-pass, low-pass, high-pass at once) that stays stable while
/// its centre moves: used for resonances, formants and wah sweeps.
/// </summary>
public struct StateVariableFilter
{
    float ic1, ic2, g, k, a1, a2, a3;

    public StateVariableFilter(float centre, float q, int sampleRate) : this() => Tune(centre, q, sampleRate);

    public void Tune(float centre, float q, int sampleRate)
    {
        centre = Math.Clamp(centre, 10f, sampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * centre / sampleRate);
        k = 1f / MathF.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Runs one sample; returns the band-pass output (unity gain at the centre).</summary>
    public float Process(float x, out float low, out float high)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        low = v2;
        high = x - k * v1 - v2;
        return k * v1;
    }

    public float BandPass(float x) => Process(x, out _, out _);
}
