using System.Runtime.CompilerServices;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release. The level rises linearly over the attack, falls along a curve to
/// the sustain level, holds while the gate is open and falls to silence over the release.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Shortest attack and release: anything faster clicks.</summary>
    public const float MinEdge = 0.0015f;

    /// <summary>Struck or plucked: instant rise, dies away over <paramref name="decay"/> seconds.</summary>
    public static Adsr Pluck(float decay) => new(MinEdge, decay, 0f, 0.01f);

    /// <summary>Held note: quick rise, full while held, short release.</summary>
    public static Adsr Organ(float release = 0.03f) => new(0.005f, 0f, 1f, release);

    public static Adsr Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Seconds until the level stays at zero for a gate of <paramref name="gate"/> seconds.</summary>
    public float End(float gate) => Sustain <= 0f ? MathF.Min(gate, Edge(Attack) + Decay) + Edge(Release) : gate + Edge(Release);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        float r = (t - gate) / Edge(Release);
        if (r >= 1f) return 0f;
        float k = 1f - r;
        return Held(gate) * k * k;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Held(float t)
    {
        float a = Edge(Attack);
        if (t < a) return t / a;
        if (Decay <= 0f) return Sustain <= 0f ? 0f : Sustain;
        float x = (t - a) / Decay;
        if (x >= 1f) return Sustain;
        float k = 1f - x;
        return Sustain + (1f - Sustain) * k * k;
    }

    static float Edge(float seconds) => MathF.Max(seconds, MinEdge);
}
