/*
 * Renders looping effects in one of two ways and hands each to Finish.Loop, which removes the
 * offset, normalises and names the clip without edge fades, since those would leave a dip at each
 * repeat. Sounds made of separate events are rendered with spare time after the loop, and FoldLoop
 * adds that tail back onto the start. Steady noise is rendered for the loop plus a fade, and
 * CrossfadeLoop blends the extra into the start. Swim needs both, so it prepares two loops and
 * mixes them. Layers offset the seed by different amounts to keep their noise apart.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// Sounds that loop while something lasts: running, climbing, swinging on a rope, flying, swimming and
/// the blaster trap. Each runs seamlessly from its last sample into its first.
/// </summary>
public static class LoopSounds
{
    /// <summary>Four running steps, left and right a little different (about 3.3 steps a second).</summary>
    public static AudioClip Footsteps(int seed)
    {
        const float loop = 1.2f;
        // The extra half second catches what rings past the loop. FoldLoop then wraps it by index,
        // so sound at 1.25 s lands at 0.05 s.
        var b = new SampleBuffer(loop + 0.5f);
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < 4; i++)
        {
            // Evenly spaced over the loop: 0.01, 0.31, 0.61 and 0.91 s. The next pass begins at
            // 1.21 s, so the stride stays regular across the seam.
            float t = i * loop / 4f + 0.01f;
            float g = i % 2 == 0 ? 1f : 0.85f;
            // The generator only varies the cutoff, with one draw per step; the noise comes from
            // the seeds, 0 to 3 here and 10 to 13 for the scuff below.
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.07f), LowPass = rng.Range(900f, 1300f), Gain = 0.8f * g, Seed = seed + i });
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Sine, Freq = i % 2 == 0 ? 95f : 85f, ToFreq = 55f, Glide = 0.03f, Env = Adsr.Pluck(0.06f), Gain = 0.7f * g });
            Synth.Play(b, t + 0.012f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.03f), HighPass = 3000f, LowPass = 8000f, Gain = 0.15f * g, Seed = seed + 10 + i });
        }
        return Finish.Loop(Dsp.FoldLoop(b, loop), SoundNames.Footsteps, 0.7f);
    }

    /// <summary>Two grabs a second: a soft slap, a sticky tick and a short scrape.</summary>
    public static AudioClip Climb(int seed)
    {
        const float loop = 1f;
        var b = new SampleBuffer(loop + 0.5f);
        for (int i = 0; i < 2; i++)
        {
            // Grabs at 0.01 and 0.51 s, half a loop apart, so the rhythm carries over the seam.
            float t = i * 0.5f + 0.01f;
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Sine, Freq = 170f, ToFreq = 90f, Glide = 0.03f, Env = Adsr.Pluck(0.07f), Gain = 0.7f });
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.015f), HighPass = 1500f, LowPass = 3000f, Gain = 0.5f, Seed = seed + i });
            Synth.Play(b, t + 0.06f, 0.08f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.02f, 0.1f, 0f, 0.04f), HighPass = 1500f, LowPass = 5000f, Gain = 0.18f, Seed = seed + 5 + i });
        }
        return Finish.Loop(Dsp.FoldLoop(b, loop), SoundNames.ClimbLoop, 0.7f);
    }

    /// <summary>Swinging on a rope: a whoosh there and back, with a creak at each end of the swing.</summary>
    public static AudioClip Rope(int seed)
    {
        const float loop = 1.6f;
        var b = new SampleBuffer(loop + 0.6f);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 0.8f;
            Synth.Play(b, t, 0.4f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.3f, 0.1f, 0.8f, 0.35f), LowPass = 300f, ToLowPass = 1600f, HighPass = 150f, Gain = 0.7f, Seed = seed + i });
            // The second creak starts at 1.5 s, and its 0.08 s gate and 0.05 s release run past
            // the 1.6 s loop. Folding carries that end onto the start.
            Synth.Play(b, t + 0.7f, 0.08f, new Tone { Wave = Waveform.SteppedNoise, Freq = 160f, ToFreq = 120f, Env = new Adsr(0.02f, 0.08f, 0.5f, 0.05f), LowPass = 1200f, Gain = 0.25f, Seed = seed + 5 + i });
        }
        return Finish.Loop(Dsp.FoldLoop(b, loop), SoundNames.RopeLoop, 0.7f);
    }

    /// <summary>Rushing air with slow gusts and a faint whistle.</summary>
    public static AudioClip Fly(int seed)
    {
        const float loop = 3f, fade = 0.6f;
        // CrossfadeLoop throws if the buffer is shorter than loop plus fade, so the tones must
        // also fill this whole length.
        var b = new SampleBuffer(loop + fade);
        float all = loop + fade;
        // The slow rates here and below fit whole cycles into the 3 s loop: 1/3 Hz gives one, 2/3
        // Hz and 1/1.5 Hz give two. The gusts are then at the same point on both sides of the
        // crossfade. Change the loop length and these rates must change with it.
        Synth.Play(b, 0f, all, new Tone { Wave = Waveform.Noise, Env = Adsr.Organ(0.001f), LowPass = 800f, HighPass = 120f, TremoloRate = 1f / 3f, TremoloDepth = 0.35f, Gain = 1f, Seed = seed });
        Synth.Play(b, 0f, all, new Tone { Wave = Waveform.Noise, Env = Adsr.Organ(0.001f), LowPass = 2600f, HighPass = 900f, TremoloRate = 2f / 3f, TremoloDepth = 0.6f, Gain = 0.35f, Seed = seed + 1 });
        Synth.Play(b, 0f, all, new Tone { Wave = Waveform.Sine, Freq = 1150f, Env = Adsr.Organ(0.001f), VibratoRate = 1f / 3f, VibratoDepth = 0.05f, TremoloRate = 1f / 1.5f, TremoloDepth = 0.9f, Gain = 0.03f });
        return Finish.Loop(Dsp.CrossfadeLoop(b, loop, fade), SoundNames.FlyLoop, 0.75f);
    }

    /// <summary>Swimming strokes: a bed of moving water, a splash per stroke and bubbles rising.</summary>
    public static AudioClip Swim(int seed)
    {
        const float loop = 2.4f, fade = 0.5f;
        var bed = new SampleBuffer(loop + fade);
        // One swell lasts 1.2 s, the spacing of the strokes below, so two fill the loop.
        Synth.Play(bed, 0f, loop + fade, new Tone { Wave = Waveform.Noise, Env = Adsr.Organ(0.001f), LowPass = 600f, HighPass = 80f, TremoloRate = 1f / 1.2f, TremoloDepth = 0.5f, Gain = 0.7f, Seed = seed });
        var water = Dsp.CrossfadeLoop(bed, loop, fade);

        // Kept apart from the bed because strokes have tails to fold; a crossfade would fade in
        // the first stroke instead.
        var strokes = new SampleBuffer(loop + 0.5f);
        var rng = new NoiseGenerator(seed + 1);
        for (int i = 0; i < 2; i++)
        {
            float t = i * 1.2f + 0.02f;
            Synth.Play(strokes, t, 0.12f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.03f, 0.25f, 0f, 0.08f), LowPass = 3500f, ToLowPass = 900f, HighPass = 400f, Gain = 0.5f, Seed = seed + 2 + i });
            // Six bubbles follow each stroke by 0.2 to 0.8 s. Time is drawn before pitch, so
            // reordering the draws changes the sound.
            for (int k = 0; k < 6; k++) RunnerSounds.Bubble(strokes, t + 0.2f + k * 0.11f + rng.Range(0f, 0.05f), rng.Range(500f, 1100f), 0.28f);
        }
        // Both buffers are one loop long by now, so the mix covers all of it, and the peak is set
        // on the sum afterwards.
        Dsp.Mix(water, Dsp.FoldLoop(strokes, loop));
        return Finish.Loop(water, SoundNames.SwimLoop, 0.75f);
    }

    /// <summary>The blaster trap: three cartoon "pew"s, then a breath.</summary>
    public static AudioClip GunShots(int seed)
    {
        const float loop = 1.2f;
        var b = new SampleBuffer(loop + 0.5f);
        for (int i = 0; i < 3; i++)
        {
            // Shots at 0.01, 0.17 and 0.33 s; the pause until the next round at 1.21 s is the
            // breath.
            float t = 0.01f + i * 0.16f;
            Synth.Play(b, t, 0.02f, new Tone { Wave = Waveform.Square, Freq = 1900f, ToFreq = 280f, Glide = 0.13f, Duty = 0.4f, Env = new Adsr(0.002f, 0.14f, 0f, 0.02f), LowPass = 7000f, Gain = 0.45f });
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.03f), HighPass = 2500f, Gain = 0.3f, Seed = seed + i });
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Sine, Freq = 160f, ToFreq = 70f, Glide = 0.04f, Env = Adsr.Pluck(0.07f), Gain = 0.5f });
        }
        return Finish.Loop(Dsp.FoldLoop(b, loop), SoundNames.GunShotLoop, 0.75f);
    }
}
