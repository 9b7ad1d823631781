/*
 * Builds four one-shot effects in code, each by layering tones in a fresh buffer. Every method
 * sizes its buffer, has Synth.Play add the layers, and passes the result to Finish.OneShot with
 * its sound name; the two explosions are soft-clipped in between. The caller's seed goes only to
 * the noise and crackle layers, as the sine layers have no random part.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>Explosions, a fire put out and a puff of smoke.</summary>
public static class BlastSounds
{
    /// <summary>A deep boom with a falling roar and debris crackle.</summary>
    public static AudioClip MineExplode(int seed)
    {
        var b = new SampleBuffer(1.8f);
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.Sine, Freq = 110f, ToFreq = 30f, Glide = 0.5f, Env = Adsr.Pluck(1.1f), Gain = 1f });
        // With zero sustain the envelope lasts at most attack + decay + release, 0.003 + 1.3 + 0.2
        // = 1.503 s, inside the 1.8 s buffer.
        Synth.Play(b, 0f, 0.05f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.003f, 1.3f, 0f, 0.2f), LowPass = 3500f, ToLowPass = 180f, Gain = 1.2f, Seed = seed });
        // The next seed keeps this layer's randomness separate from the roar's.
        Synth.Play(b, 0.02f, 0.3f, new Tone { Wave = Waveform.Crackle, Freq = 120f, Env = new Adsr(0.01f, 0.9f, 0f, 0.1f), LowPass = 5000f, Gain = 0.5f, Seed = seed + 1 });
        // Runs after the last layer because it shapes their sum: the gains add up to 2.7.
        Dsp.SoftClip(b, 2.2f);
        return Finish.OneShot(b, SoundNames.MineExplode);
    }

    /// <summary>A smaller, crunchier pop-bang.</summary>
    public static AudioClip ObjectExploded(int seed)
    {
        var b = new SampleBuffer(1f);
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.SteppedNoise, Freq = 1400f, ToFreq = 120f, Glide = 0.5f, Env = Adsr.Pluck(0.6f), LowPass = 4000f, Gain = 0.8f, Seed = seed });
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.Sine, Freq = 150f, ToFreq = 45f, Glide = 0.15f, Env = Adsr.Pluck(0.35f), Gain = 0.8f });
        Dsp.SoftClip(b, 2f);
        return Finish.OneShot(b, SoundNames.ObjectExploded);
    }

    /// <summary>A hiss that swells and dies, with the last sputters of the flames.</summary>
    public static AudioClip FireExtinguished(int seed)
    {
        var b = new SampleBuffer(1.3f);
        // The 0.08 s attack makes the hiss swell, where the mine's 0.003 s one strikes.
        Synth.Play(b, 0f, 0.35f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.08f, 0.8f, 0f, 0.2f), HighPass = 2000f, LowPass = 9000f, ToLowPass = 3000f, Gain = 0.7f, Seed = seed });
        Synth.Play(b, 0f, 0.8f, new Tone { Wave = Waveform.Crackle, Freq = 40f, Env = new Adsr(0.01f, 0.9f, 0f, 0.1f), LowPass = 3000f, Gain = 0.6f, Seed = seed + 1 });
        return Finish.OneShot(b, SoundNames.FireExtinguished, 0.8f);
    }

    /// <summary>A soft "poof" of smoke.</summary>
    public static AudioClip SmokePuff(int seed)
    {
        var b = new SampleBuffer(0.55f);
        // At most 0.02 + 0.4 + 0.08 = 0.5 s, so lengthening the envelope needs a buffer longer
        // than 0.55 s.
        Synth.Play(b, 0f, 0.05f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.02f, 0.4f, 0f, 0.08f), LowPass = 1400f, ToLowPass = 300f, Gain = 0.9f, Seed = seed });
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.Sine, Freq = 190f, ToFreq = 85f, Glide = 0.08f, Env = Adsr.Pluck(0.15f), Gain = 0.5f });
        return Finish.OneShot(b, SoundNames.SmokePuff, 0.75f);
    }
}
