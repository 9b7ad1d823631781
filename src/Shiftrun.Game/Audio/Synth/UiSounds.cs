using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>Buttons, the lucky wheel, rewards, the time-left warning and the win and lose jingles.</summary>
public static class UiSounds
{
    /// <summary>A soft, round "tock" with a tiny tick on top.</summary>
    public static AudioClip ButtonClick(int seed)
    {
        var b = new SampleBuffer(0.09f);
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Sine, Freq = 1500f, ToFreq = 650f, Glide = 0.03f, Env = Adsr.Pluck(0.06f), Gain = 0.8f });
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.006f), HighPass = 3500f, Gain = 0.25f, Seed = seed });
        return Finish.OneShot(b, SoundNames.ButtonClick, 0.7f);
    }

    /// <summary>One peg of the wheel passing the pointer.</summary>
    public static AudioClip WheelTick(int seed)
    {
        var b = new SampleBuffer(0.05f);
        Tick(b, 0f, 1f, seed);
        return Finish.OneShot(b, SoundNames.WheelTick, 0.6f);
    }

    /// <summary>
    /// A whole 3 s spin: a tick at every sector the pointer passes while the wheel slows down
    /// (five turns and a half, eight sectors, easing out), over a faint whoosh that fades with the speed.
    /// </summary>
    public static AudioClip WheelSpin(int seed)
    {
        const float spinSeconds = 3f, degrees = 5.5f * 360f, sector = 45f;
        var b = new SampleBuffer(spinSeconds + 0.15f);
        int ticks = (int)(degrees / sector);
        for (int n = 1; n <= ticks; n++)
        {
            // Angle = degrees * (1 - (1 - t/T)^3): solve for t where it crosses n sectors.
            float fraction = n * sector / degrees;
            float t = spinSeconds * (1f - MathF.Cbrt(1f - fraction));
            Tick(b, t, 0.75f + 0.25f * (n % 2), seed + n);
        }
        Synth.Play(b, 0f, 0.2f, new Tone
        {
            Wave = Waveform.Noise, Env = new Adsr(0.05f, 2.2f, 0f, 0.2f), LowPass = 2500f, ToLowPass = 400f, HighPass = 300f, Gain = 0.12f, Seed = seed,
        });
        return Finish.OneShot(b, SoundNames.WheelSpin, 0.7f);
    }

    static void Tick(SampleBuffer b, float at, float gain, int seed)
    {
        Synth.Play(b, at, 0.001f, new Tone { Wave = Waveform.Triangle, Freq = 2300f, Env = Adsr.Pluck(0.018f), Gain = 0.7f * gain });
        Synth.Play(b, at, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.005f), HighPass = 4000f, Gain = 0.35f * gain, Seed = seed });
    }

    /// <summary>Sparkling bell arpeggio up two octaves with a shimmer and an echo.</summary>
    public static AudioClip Reward(int seed)
    {
        var b = new SampleBuffer(1.6f);
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (int i = 0; i < notes.Length; i++)
            Instruments.Play(b, Instrument.Bell, i * 0.07f, 0.3f, Pitch.Midi(notes[i]), 1f - i * 0.08f, seed);
        Synth.Play(b, 0.28f, 0.5f, new Tone
        {
            Wave = Waveform.Sine, Freq = Pitch.Frequency("G7"), Env = new Adsr(0.05f, 0.2f, 0.5f, 0.5f), TremoloRate = 14f, TremoloDepth = 0.8f, Gain = 0.08f,
        });
        Synth.Play(b, 0f, 0.6f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.1f, 0.5f, 0f, 0.3f), HighPass = 8000f, Gain = 0.05f, Seed = seed });
        Dsp.Echo(b, 0.13f, 0.35f, 0.5f);
        return Finish.OneShot(b, SoundNames.Reward);
    }

    /// <summary>A rising, opening swell with sparkles, ending on a bright chime.</summary>
    public static AudioClip Revive(int seed)
    {
        var b = new SampleBuffer(1.5f);
        Synth.Play(b, 0f, 0.8f, new Tone
        {
            Wave = Waveform.Saw, Freq = 220f, ToFreq = 880f, Unison = 3, Detune = 12f, Env = new Adsr(0.3f, 0.2f, 0.8f, 0.3f),
            LowPass = 500f, ToLowPass = 6000f, Gain = 0.35f,
        });
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < 10; i++)
            Instruments.Play(b, Instrument.Bell, 0.1f + i * 0.07f, 0.05f, 84 + (int)rng.Range(0f, 14f), 0.35f, seed + i);
        Instruments.Play(b, Instrument.Bell, 0.85f, 0.3f, Pitch.Midi("A6"), 1f, seed);
        Instruments.Play(b, Instrument.Bell, 0.85f, 0.3f, Pitch.Midi("E6"), 0.7f, seed);
        Dsp.Echo(b, 0.11f, 0.3f, 0.4f);
        return Finish.OneShot(b, SoundNames.Revive);
    }

    /// <summary>Tick-tock of a hurried clock.</summary>
    public static AudioClip OverTime(int seed)
    {
        var b = new SampleBuffer(0.55f);
        Instruments.Play(b, Instrument.Marimba, 0f, 0.05f, Pitch.Midi("A6"), 1f, seed);
        Instruments.Play(b, Instrument.Marimba, 0.25f, 0.05f, Pitch.Midi("E6"), 1f, seed);
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.01f), HighPass = 2500f, Gain = 0.3f, Seed = seed });
        Synth.Play(b, 0.25f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.01f), HighPass = 2000f, Gain = 0.3f, Seed = seed + 1 });
        return Finish.OneShot(b, SoundNames.OverTime, 0.8f);
    }

    /// <summary>A short fanfare: quick rising arpeggio into a held high C over a brassy chord and a cymbal.</summary>
    public static AudioClip Win(int seed)
    {
        var b = new SampleBuffer(2.7f);
        string[] run = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++) Instruments.Play(b, Instrument.Lead, i * 0.11f, 0.09f, Pitch.Midi(run[i]), 1.2f, seed);
        Instruments.Play(b, Instrument.Lead, 0.44f, 1.2f, Pitch.Midi("C6"), 1.3f, seed);
        foreach (var n in new[] { "C4", "E4", "G4", "C5" })
            Synth.Play(b, 0.44f, 1.1f, new Tone
            {
                Wave = Waveform.Saw, Freq = Pitch.Frequency(n), Unison = 2, Detune = 7f, Env = new Adsr(0.04f, 0.3f, 0.7f, 0.6f),
                LowPass = 900f, ToLowPass = 3500f, Gain = 0.14f,
            });
        Instruments.Play(b, Instrument.Kick, 0.44f, 0.1f, 36, 1f, seed);
        Synth.Play(b, 0.44f, 0.1f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(1.4f), HighPass = 5000f, Gain = 0.18f, Seed = seed });
        Dsp.Echo(b, 0.15f, 0.25f, 0.3f);
        Dsp.SoftClip(b, 1.3f);
        return Finish.OneShot(b, SoundNames.Win);
    }

    /// <summary>A drooping "wah-wah-wah-waaah" of a muted horn.</summary>
    public static AudioClip Lose(int seed)
    {
        var b = new SampleBuffer(2.1f);
        string[] notes = ["G4", "F#4", "F4"];
        for (int i = 0; i < notes.Length; i++) Horn(b, i * 0.32f, 0.26f, Pitch.Frequency(notes[i]), 0f);
        Horn(b, 0.96f, 0.8f, Pitch.Frequency("E4"), Pitch.Frequency("D#4"));
        return Finish.OneShot(b, SoundNames.Lose, 0.85f);
    }

    static void Horn(SampleBuffer b, float at, float gate, float freq, float toFreq)
    {
        Synth.Play(b, at, gate, new Tone
        {
            Wave = Waveform.Saw, Freq = freq, ToFreq = toFreq, Env = new Adsr(0.03f, 0.1f, 0.8f, 0.12f),
            LowPass = 500f, ToLowPass = 1800f, VibratoRate = 5f, VibratoDepth = toFreq > 0f ? 0.02f : 0.004f, VibratoDelay = 0.1f, Gain = 0.5f,
        });
    }
}
