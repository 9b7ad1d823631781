namespace Shiftrun.Game.Content.Rigs;

/// <summary>Periodic shapes over a clip's normalised time t in [0, 1]; whole cycles loop seamlessly.</summary>
internal static class Cycle
{
    /// <summary>sin over <paramref name="cycles"/> whole cycles, shifted by <paramref name="phase"/> cycles.</summary>
    public static float Sin(float t, float cycles = 1f, float phase = 0f) => MathF.Sin((t * cycles + phase) * MathF.Tau);

    public static float Cos(float t, float cycles = 1f, float phase = 0f) => MathF.Cos((t * cycles + phase) * MathF.Tau);

    /// <summary>0 at t = 0 and 0.5, 1 at t = 0.25 and 0.75: a bob that peaks twice per cycle.</summary>
    public static float Twice(float t) => 0.5f - 0.5f * MathF.Cos(t * 2f * MathF.Tau);

    public static float Positive(float v) => v > 0f ? v : 0f;

    /// <summary>Smoothstep of <paramref name="t"/> between <paramref name="from"/> and <paramref name="to"/>: 0 before, 1 after.</summary>
    public static float Ease(float t, float from, float to)
    {
        float u = Math.Clamp((t - from) / (to - from), 0f, 1f);
        return u * u * (3f - 2f * u);
    }
}
