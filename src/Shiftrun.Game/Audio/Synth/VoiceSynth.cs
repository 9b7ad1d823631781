using System.Runtime.CompilerServices;
namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// A small formant voice: a buzzing source (saw at the pitch) and breath noise through three
/// band-pass resonances that glide from phone to phone. Cartoon shouts and animal calls, not real speech.
/// </summary>
public static class VoiceSynth
{
    /// <summary>Fraction of each phone spent gliding in from the previous one.</summary>
    const float Glide = 0.35f;
    /// <summary>Samples between filter retunes (tuning costs a tangent).</summary>
    const int RetuneEvery = 16;

    /// <param name="formantScale">Above 1 a smaller throat (cartoon), below 1 a big beast.</param>
    /// <param name="growl">0..1: a fast rough flutter on the voice.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Speak(SampleBuffer b, float at, ReadOnlySpan<Phone> phones, float gain, int seed,
        float formantScale = 1f, float growl = 0f, float vibrato = 0.01f)
    {
        int sr = b.SampleRate;
        float total = 0f;
        foreach (var p in phones) total += p.Seconds;
        int start = b.At(at);
        int count = Math.Min((int)(total * sr), b.Length - start);
        var data = b.Data;

        var noise = new NoiseGenerator(seed);
        StateVariableFilter f1 = default, f2 = default, f3 = default;
        OnePoleFilter hissFilter = default, toneFilter = default;
        float hissK = OnePoleFilter.Coefficient(3000f, sr);
        float toneK = OnePoleFilter.Coefficient(3500f, sr);
        float phase = 0f, flutter = 0f;
        int index = 0;
        float phoneStart = 0f;
        var prev = phones[0];
        var cur = phones[0];

        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sr;
            while (index < phones.Length - 1 && t >= phoneStart + phones[index].Seconds)
            {
                phoneStart += phones[index].Seconds;
                prev = phones[index];
                index++;
            }
            cur = phones[index];
            float u = (t - phoneStart) / cur.Seconds;
            float k = SmoothStep(MathF.Min(u / Glide, 1f));

            float voice = Lerp(prev.Voice, cur.Voice, k);
            float breath = Lerp(prev.Breath, cur.Breath, k);
            float hiss = Lerp(prev.Hiss, cur.Hiss, k);
            // Pitch moves across the whole phone, for natural rises and falls.
            float pitch = Lerp(prev.Pitch, cur.Pitch, MathF.Min(u, 1f)) * (1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t));

            if (i % RetuneEvery == 0)
            {
                f1.Tune(Lerp(prev.F1, cur.F1, k) * formantScale, Lerp(prev.F1, cur.F1, k) * formantScale / 80f, sr);
                f2.Tune(Lerp(prev.F2, cur.F2, k) * formantScale, Lerp(prev.F2, cur.F2, k) * formantScale / 110f, sr);
                f3.Tune(Lerp(prev.F3, cur.F3, k) * formantScale, Lerp(prev.F3, cur.F3, k) * formantScale / 150f, sr);
            }

            float dt = pitch / sr;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            float buzz = toneFilter.LowPass(2f * phase - 1f, toneK);
            if (growl > 0f)
            {
                flutter += 31f / sr;
                if (flutter >= 1f) flutter -= 1f;
                buzz *= 1f - growl * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * flutter)) + growl * 0.2f * noise.Next();
            }
            float n = noise.Next();
            float source = voice * buzz + breath * n * 0.5f;
            float s = f1.BandPass(source) + 0.7f * f2.BandPass(source) + 0.35f * f3.BandPass(source);
            if (hiss > 0f) s += hissFilter.HighPass(n, hissK) * hiss * 0.5f;

            // Soft edges at the very start and end.
            float edge = MathF.Min(1f, MathF.Min(t, total - t) / 0.008f);
            data[start + i] += s * gain * edge;
        }
    }

    static float Lerp(float a, float b, float k) => a + (b - a) * k;
    static float SmoothStep(float x) => x * x * (3f - 2f * x);
}
