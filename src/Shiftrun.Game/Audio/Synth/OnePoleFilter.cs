namespace Shiftrun.Game.Audio.Synth;

/// <summary>A one-pole low-pass (and, as the rest, high-pass) filter whose cutoff may change every sample.</summary>
public struct OnePoleFilter
{
    float state;

    /// <summary>The smoothing factor for a cutoff; cheap enough to compute per sample.</summary>
    public static float Coefficient(float cutoff, int sampleRate)
    {
        float w = 2f * MathF.PI * cutoff / sampleRate;
        return w / (1f + w);
    }

    public float LowPass(float x, float coefficient) => state += coefficient * (x - state);

    public float HighPass(float x, float coefficient) => x - LowPass(x, coefficient);
}
