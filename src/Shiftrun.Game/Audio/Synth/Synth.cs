/*
 * Turns a tone description into samples and mixes them into a buffer. Play works out the sample
 * range, sweep ratios and voice detuning, then runs one loop that refreshes the slow controls
 * every 16 samples. For each sample it sums the voices, then applies ring modulation, low-pass,
 * high-pass and gain in that order. Phases are counted in turns from 0 to 1, the unit SinTurns,
 * Wrap and PolyBlep work in. Oscillator and filter state is local to a call, so overlapping notes
 * meet only by addition in the buffer.
 */
using System.Runtime.CompilerServices;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>Renders <see cref="Tone"/>s into a <see cref="SampleBuffer"/>.</summary>
public static class Synth
{
    const float TwoPi = 2f * MathF.PI;
    /// <summary>Samples per control step (a power of two).</summary>
    const int Block = 16;

    /// <summary>
    /// Adds <paramref name="tone"/> starting at <paramref name="at"/> seconds with the gate open for
    /// <paramref name="gate"/> seconds (the release follows). Samples past the buffer's end are dropped.
    /// </summary>
    // Rendering runs once at start-up: optimise at once instead of starting from unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Play(SampleBuffer buffer, float at, float gate, in Tone tone)
    {
        int sr = buffer.SampleRate;
        int start = buffer.At(at);
        int count = (int)MathF.Ceiling(tone.Env.End(gate) * sr);
        if (start < 0) { count += start; start = 0; }
        count = Math.Min(count, buffer.Length - start);
        // Also catches a start beyond the buffer's end, where the line above leaves count
        // negative.
        if (count <= 0 || tone.Gain == 0f) return;

        var data = buffer.Data;
        float inv = 1f / sr;

        // Pitch and cutoff sweeps are exponential: one multiply per sample.
        float freq = MathF.Max(tone.Freq, 0.01f);
        float toFreq = tone.ToFreq > 0f ? tone.ToFreq : freq;
        int glideSamples = Math.Max(1, (int)((tone.Glide > 0f ? tone.Glide : gate) * sr));
        // The ratio that, multiplied in once per sample, arrives at toFreq: 440 to 880 over 4
        // samples gives 2^(1/4), about 1.189. Without a target the ratio is 1 and the pitch holds.
        float freqStep = MathF.Pow(toFreq / freq, 1f / glideSamples);
        float lowPass = tone.LowPass;
        float toLowPass = tone.ToLowPass > 0f ? tone.ToLowPass : lowPass;
        int lowPassSweep = Math.Max(1, (int)(gate * sr));
        float lowPassBlockStep = lowPass > 0f ? MathF.Pow(toLowPass / lowPass, (float)Block / lowPassSweep) : 1f;
        bool sweepLowPass = lowPass > 0f && toLowPass != lowPass;
        float lowPassK = lowPass > 0f ? OnePoleFilter.Coefficient(lowPass, sr) : 0f;
        float highPassK = tone.HighPass > 0f ? OnePoleFilter.Coefficient(tone.HighPass, sr) : 0f;
        float duty = tone.Duty > 0f ? Math.Clamp(tone.Duty, 0.02f, 0.98f) : 0.5f;

        // The limit of 3 matches the three-slot spans below; raise them together. A Unison of 0
        // still gives one voice.
        int voices = Math.Clamp(tone.Unison, 1, 3);
        Span<float> phase = stackalloc float[3];
        Span<float> spread = stackalloc float[3];
        Span<float> held = stackalloc float[3];
        for (int v = 0; v < voices; v++)
        {
            // Spreads voices evenly from -Detune to +Detune: three voices at 12 give -12, 0 and 12
            // cents. A single voice is handled apart because voices - 1 would be zero.
            float cents = voices == 1 ? 0f : tone.Detune * (v / (voices - 1f) * 2f - 1f);
            spread[v] = MathF.Pow(2f, cents / 1200f);
            phase[v] = v * 0.31f; // spread voices so they do not start in step
        }
        // Voices that drift apart add in power, so dividing by the square root keeps loudness
        // about level.
        float unisonGain = 1f / MathF.Sqrt(voices);

        var wave = tone.Wave;
        var env = tone.Env;
        float gain = tone.Gain;
        float vibratoDepth = tone.VibratoDepth, vibratoRate = tone.VibratoRate, vibratoDelay = tone.VibratoDelay;
        bool fm = tone.FmIndex > 0f || tone.FmIndexEnd > 0f;
        float fmRatio = tone.FmRatio, ringFreq = tone.RingFreq;
        float tremoloDepth = tone.TremoloDepth, tremoloRate = tone.TremoloRate;
        var noise = new NoiseGenerator(tone.Seed);
        // Gives stepped noise a value to hold before its first wrap. These draws advance the
        // generator for the other waveforms too, so removing them would change every noise sound.
        for (int v = 0; v < voices; v++) held[v] = noise.Next();
        OnePoleFilter lp1 = default, lp2 = default, hp = default;
        float modPhase = 0f, ringPhase = 0f;
        float fmIndexStep = (tone.FmIndexEnd - tone.FmIndex) / Math.Max(1f, gate * sr);
        float fmIndex = tone.FmIndex;

        // Envelope, vibrato, tremolo and cutoff sweeps move slowly: they are worked out once per
        // block and the envelope is interpolated in between.
        float level = 0f, levelStep = 0f, vibrato = 1f, tremolo = 1f;
        for (int i = 0; i < count; i++)
        {
            if ((i & (Block - 1)) == 0)
            {
                float t = i * inv;
                level = env.Level(t, gate);
                // Slope towards the level at the next block's start. Each block begins again from
                // the exact envelope, so rounding does not build up.
                levelStep = (env.Level(t + Block * inv, gate) - level) / Block;
                vibrato = vibratoDepth > 0f && t > vibratoDelay ? 1f + vibratoDepth * SinTurns(vibratoRate * (t - vibratoDelay)) : 1f;
                // Swings between 1 and 1 - depth: a depth of 0.4 moves the gain between 1 and 0.6,
                // never above 1.
                tremolo = tremoloDepth > 0f ? 1f - tremoloDepth * 0.5f * (1f + SinTurns(tremoloRate * t)) : 1f;
                if (sweepLowPass && i < lowPassSweep)
                {
                    lowPass = Math.Clamp(lowPass * lowPassBlockStep, 20f, sr * 0.45f);
                    lowPassK = OnePoleFilter.Coefficient(lowPass, sr);
                }
            }
            else level += levelStep;

            // Turns advanced per sample: 441 Hz at 44100 samples a second is 0.01.
            float dt = freq * vibrato * inv;
            if (i < glideSamples) freq *= freqStep;

            float s = 0f;
            for (int v = 0; v < voices; v++)
            {
                float vdt = dt * spread[v];
                float p = phase[v];
                float x;
                switch (wave)
                {
                    case Waveform.Sine:
                        x = fm ? SinTurns(p + fmIndex * (1f / TwoPi) * SinTurns(modPhase)) : SinTurns(p);
                        break;
                    case Waveform.Square:
                        // The wave jumps up at phase 0 and down at duty, so each edge gets its own
                        // correction. The second phase is measured from the falling edge: with
                        // duty 0.25, p = 0.3 becomes 0.05.
                        x = (p < duty ? 1f : -1f) + PolyBlep(p, vdt) - PolyBlep(Wrap(p - duty + 1f), vdt);
                        break;
                    case Waveform.Saw:
                        x = 2f * p - 1f - PolyBlep(p, vdt);
                        break;
                    case Waveform.Triangle:
                        x = 1f - 4f * MathF.Abs(p - 0.5f);
                        break;
                    case Waveform.Noise:
                        x = noise.Next();
                        break;
                    case Waveform.SteppedNoise:
                        if (p + vdt >= 1f) held[v] = noise.Next();
                        x = held[v];
                        break;
                    default: // Crackle
                        x = noise.Unit() < dt ? noise.Next() * 2f : 0f;
                        break;
                }
                phase[v] = Wrap(p + vdt);
                s += x;
            }
            s *= unisonGain;

            if (fmRatio > 0f)
            {
                // Driven by dt, so the modulator keeps its ratio to the carrier through glides and
                // vibrato.
                modPhase = Wrap(modPhase + dt * fmRatio);
                fmIndex += fmIndexStep;
            }
            if (ringFreq > 0f)
            {
                s *= SinTurns(ringPhase);
                ringPhase = Wrap(ringPhase + ringFreq * inv);
            }
            // Two poles for a steeper, smoother slope.
            if (lowPass > 0f) s = lp2.LowPass(lp1.LowPass(s, lowPassK), lowPassK);
            if (highPassK > 0f) s = hp.HighPass(s, highPassK);

            data[start + i] += s * level * tremolo * gain;
        }
    }

    /// <summary>sin(2πx) for x in turns, to about 1e-5: a range fold and a short polynomial.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SinTurns(float x)
    {
        x -= MathF.Floor(x + 0.5f);
        // Mirrors the outer quarters inwards, where the polynomial is accurate: 0.4 turns becomes
        // 0.1, which has the same sine.
        if (x > 0.25f) x = 0.5f - x;
        else if (x < -0.25f) x = -0.5f - x;
        float z = x * TwoPi, z2 = z * z;
        return z * (1f - z2 * (1f / 6f) * (1f - z2 * (1f / 20f) * (1f - z2 * (1f / 42f) * (1f - z2 * (1f / 72f)))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Wrap(float p) => p >= 1f ? p - MathF.Floor(p) : p;

    /// <summary>Softens the jump of a saw or pulse edge so high notes do not alias.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float PolyBlep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        // Just after the edge the correction runs from -1 to 0; just before it, from 0 to 1. A saw
        // therefore meets at 0 from both sides instead of jumping from 1 to -1.
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
