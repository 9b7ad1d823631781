/*
 * Builds the runner's sound effects from nothing but code: a public method allocates a buffer of
 * fixed length in seconds, layers tones and noise into it at chosen start times, and hands it to
 * Finish, which sets the level, softens the edges and wraps it as a named clip. Private helpers
 * hold the layer recipes that several sounds share. No state is kept between calls; variation
 * comes only from the seed and, for body impacts, the variant. Because Finish normalises last,
 * layer gains matter only relative to one another, except where a sound calls Dsp.SoftClip itself
 * on the raw mix.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>What the runner makes on the course: pick-ups, punches, hits, water, ice, thunder and walls.</summary>
public static class RunnerSounds
{
    /// <summary>The bright two-note coin chime (B5 then E6).</summary>
    public static AudioClip Coin(int seed)
    {
        var b = new SampleBuffer(0.42f);
        // The second note starts 0.07 s in, only 0.01 s after the first one's gate closes, so the
        // two run together as one chime. B5 is about 988 Hz and E6 about 1319 Hz, a fourth higher.
        Chime(b, 0f, 0.06f, Pitch.Frequency("B5"), 0.08f);
        Chime(b, 0.07f, 0.04f, Pitch.Frequency("E6"), 0.3f);
        return Finish.OneShot(b, SoundNames.Coin, 0.8f);
    }

    /// <summary>A key: a rattle of metal, then three bells climbing a major chord.</summary>
    public static AudioClip KeyPickup(int seed)
    {
        var b = new SampleBuffer(0.8f);
        Synth.Play(b, 0f, 0.04f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.08f), HighPass = 4000f, LowPass = 11000f, Gain = 0.2f, Seed = seed });
        // The second rattle takes seed + 1 because equal seeds give equal noise, and the two
        // bursts would then share one pattern.
        Synth.Play(b, 0.05f, 0.03f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.06f), HighPass = 5000f, LowPass = 12000f, Gain = 0.15f, Seed = seed + 1 });
        // The bells enter 0.09 s apart (0.04, 0.13, 0.22); the last has the longest gate, and the
        // C7 chime starts with it to stress the top of the chord.
        Instruments.Play(b, Instrument.Bell, 0.04f, 0.12f, Pitch.Midi("C6"), 0.6f, seed);
        Instruments.Play(b, Instrument.Bell, 0.13f, 0.12f, Pitch.Midi("E6"), 0.6f, seed);
        Instruments.Play(b, Instrument.Bell, 0.22f, 0.3f, Pitch.Midi("G6"), 0.7f, seed);
        Chime(b, 0.22f, 0.05f, Pitch.Frequency("C7"), 0.35f);
        return Finish.OneShot(b, SoundNames.KeyPickup, 0.8f);
    }

    /// <summary>
    /// Two layers at the same pitch: a low-passed square for the body and an FM sine for the ring.
    /// The sine's envelope gets half as much decay again, so a decay of 0.3 becomes 0.45 there.
    /// </summary>
    static void Chime(SampleBuffer b, float at, float gate, float f, float decay)
    {
        Synth.Play(b, at, gate, new Tone { Wave = Waveform.Square, Freq = f, Duty = 0.5f, Env = new Adsr(0.002f, decay, 0f, 0.03f), LowPass = 7000f, Gain = 0.35f });
        Synth.Play(b, at, gate, new Tone { Wave = Waveform.Sine, Freq = f, FmRatio = 3f, FmIndex = 1.5f, Env = new Adsr(0.002f, decay * 1.5f, 0f, 0.05f), Gain = 0.4f });
    }

    /// <summary>A bubbly pop that sweeps up, with two sparkles: the hero form changes.</summary>
    public static AudioClip ChangeHero(int seed)
    {
        var b = new SampleBuffer(0.55f);
        // The glide from 240 to 1100 Hz, over two octaves in 0.09 s, makes the pop; the bells
        // enter at 0.07 s, just before it tops out.
        Synth.Play(b, 0f, 0.06f, new Tone { Wave = Waveform.Sine, Freq = 240f, ToFreq = 1100f, Glide = 0.09f, Env = new Adsr(0.002f, 0.14f, 0f, 0.03f), Gain = 0.8f });
        Synth.Play(b, 0f, 0.05f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.12f), HighPass = 2500f, LowPass = 9000f, Gain = 0.18f, Seed = seed });
        Instruments.Play(b, Instrument.Bell, 0.07f, 0.1f, Pitch.Midi("G6"), 0.6f, seed);
        Instruments.Play(b, Instrument.Bell, 0.13f, 0.1f, Pitch.Midi("D7"), 0.5f, seed);
        return Finish.OneShot(b, SoundNames.ChangeHero);
    }

    /// <summary>A quick climbing arpeggio with a rising sweep under it.</summary>
    public static AudioClip ItemPowerup(int seed)
    {
        var b = new SampleBuffer(0.75f);
        string[] notes = ["C5", "E5", "G5", "C6", "E6", "G6"];
        // Six notes 0.055 s apart put the last start at 0.275 s, which leaves the rest of the 0.75
        // s buffer for its release and the echo.
        for (int i = 0; i < notes.Length; i++)
            Synth.Play(b, i * 0.055f, 0.05f, new Tone { Wave = Waveform.Square, Freq = Pitch.Frequency(notes[i]), Duty = 0.25f, Env = new Adsr(0.002f, 0.08f, 0.5f, 0.12f), LowPass = 6000f, Gain = 0.3f });
        Synth.Play(b, 0f, 0.35f, new Tone { Wave = Waveform.Saw, Freq = 300f, ToFreq = 1500f, Env = new Adsr(0.02f, 0.1f, 0.6f, 0.2f), LowPass = 800f, ToLowPass = 5000f, Gain = 0.18f });
        // The echo must follow all layers, since it repeats only what is already in the buffer.
        // Its first repeat comes back at 0.3 * 0.35, about a tenth of the dry level, and the next
        // at about 0.03.
        Dsp.Echo(b, 0.09f, 0.3f, 0.35f);
        return Finish.OneShot(b, SoundNames.ItemPowerup);
    }

    /// <summary>A rising whoosh with a springy "boing": the big jump into the ring.</summary>
    public static AudioClip JumpToBoxing(int seed)
    {
        var b = new SampleBuffer(0.8f);
        // The low-pass opens from 400 to 5000 Hz to make the whoosh rise, while the fixed 250 Hz
        // high-pass keeps rumble out from under the sine.
        Synth.Play(b, 0f, 0.35f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.15f, 0.2f, 0.3f, 0.2f), LowPass = 400f, ToLowPass = 5000f, HighPass = 250f, Gain = 0.6f, Seed = seed });
        Synth.Play(b, 0.02f, 0.25f, new Tone { Wave = Waveform.Sine, Freq = 180f, ToFreq = 620f, Env = new Adsr(0.01f, 0.25f, 0.2f, 0.1f), VibratoRate = 18f, VibratoDepth = 0.04f, Gain = 0.45f });
        return Finish.OneShot(b, SoundNames.JumpToBoxing);
    }

    /// <summary>A punchy thump with a snap on top.</summary>
    public static AudioClip PunchBody(int seed)
    {
        var b = new SampleBuffer(0.3f);
        Thump(b, 0f, 150f, 48f, 0.18f, 1f);
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.05f), LowPass = 2500f, Gain = 0.6f, Seed = seed });
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.012f), HighPass = 4000f, Gain = 0.45f, Seed = seed + 1 });
        // Punchy normalises to 1 before it clips, so the drive acts alike whatever the layer gains
        // add up to. At drive 4 a sample at 0.25 becomes about 0.78, and anything above 0.75 is
        // flattened to full scale.
        return Finish.Punchy(b, SoundNames.PunchBody, 4f);
    }

    /// <summary>The boss takes a hit: a heavier punch with a metallic ring.</summary>
    public static AudioClip BossHit(int seed)
    {
        var b = new SampleBuffer(0.5f);
        Thump(b, 0f, 120f, 40f, 0.25f, 1f);
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.08f), LowPass = 3000f, Gain = 0.6f, Seed = seed });
        // The ring frequency is about 2.63 times the tone's, not a whole multiple, so the result
        // sounds like metal rather than a musical note.
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.Sine, Freq = 520f, RingFreq = 1370f, Env = Adsr.Pluck(0.3f), Gain = 0.25f });
        return Finish.Punchy(b, SoundNames.BossHit, 4f);
    }

    /// <summary>A knuckle on stone: a short knock with a hard ring.</summary>
    public static AudioClip PunchWall(int seed)
    {
        var b = new SampleBuffer(0.35f);
        Thump(b, 0f, 230f, 110f, 0.12f, 0.8f);
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.08f), HighPass = 400f, LowPass = 1800f, Gain = 0.7f, Seed = seed });
        // 430 and 1090 Hz are not in a whole-number ratio, which keeps the ring hard and
        // unpitched; the higher one is quieter and has the shorter decay.
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Triangle, Freq = 430f, Env = Adsr.Pluck(0.1f), Gain = 0.3f });
        Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Triangle, Freq = 1090f, Env = Adsr.Pluck(0.06f), Gain = 0.15f });
        return Finish.Punchy(b, SoundNames.PunchWall, 3.5f);
    }

    /// <summary>Three thuds of a body hitting the ground, each a little different.</summary>
    public static AudioClip BodyImpact(int variant, int seed)
    {
        var b = new SampleBuffer(0.45f);
        string name;
        // The variant picks the layers and the clip name together, so a new variant needs both.
        // Any value outside 1 to 3 throws and no clip is made.
        switch (variant)
        {
            case 1:
                name = SoundNames.BodyImpact1;
                Thump(b, 0f, 110f, 40f, 0.25f, 1f);
                Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.2f), LowPass = 900f, Gain = 0.7f, Seed = seed });
                break;
            case 2:
                name = SoundNames.BodyImpact2;
                Thump(b, 0f, 90f, 35f, 0.32f, 1f);
                Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.03f), HighPass = 1500f, LowPass = 5000f, Gain = 0.5f, Seed = seed });
                Synth.Play(b, 0.005f, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.25f), LowPass = 700f, Gain = 0.6f, Seed = seed + 1 });
                break;
            case 3:
                name = SoundNames.BodyImpact3;
                Thump(b, 0f, 130f, 45f, 0.2f, 1f);
                Synth.Play(b, 0f, 0.001f, new Tone { Wave = Waveform.SteppedNoise, Freq = 900f, ToFreq = 200f, Env = Adsr.Pluck(0.15f), LowPass = 2500f, Gain = 0.4f, Seed = seed });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(variant), variant, "Body impacts are 1, 2 and 3.");
        }
        return Finish.Punchy(b, name, 3.5f);
    }

    /// <summary>
    /// The pitch drop is tied to the decay: it takes 40% of it, so a decay of 0.25 falls from 110
    /// to 40 Hz in 0.1 s. Changing a decay therefore also changes how fast the thump drops.
    /// </summary>
    static void Thump(SampleBuffer b, float at, float from, float to, float decay, float gain) =>
        Synth.Play(b, at, 0.001f, new Tone { Wave = Waveform.Sine, Freq = from, ToFreq = to, Glide = decay * 0.4f, Env = Adsr.Pluck(decay), Gain = gain });

    /// <summary>A brassy "dun, dun, DUN!" stinger with a timpani boom: the boss can be finished.</summary>
    public static AudioClip FinishHim(int seed)
    {
        var b = new SampleBuffer(1.8f);
        Brass(b, 0f, 0.14f, ["D3", "A3", "D4"]);
        Brass(b, 0.24f, 0.14f, ["D3", "A3", "D4"]);
        // The last chord moves up a semitone from D to D# and adds G, its major third, to what
        // were bare fifths and octaves; the boom and the noise start on the same 0.48 s.
        Brass(b, 0.48f, 0.7f, ["D#3", "A#3", "D#4", "G4"]);
        Thump(b, 0.48f, 95f, 48f, 0.8f, 0.9f);
        Synth.Play(b, 0.48f, 0.01f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(1.1f), HighPass = 4500f, Gain = 0.2f, Seed = seed });
        // This clips the raw mix, not a normalised one, so raising the gains above also adds
        // distortion, which the later normalising does not undo.
        Dsp.SoftClip(b, 1.6f);
        return Finish.OneShot(b, SoundNames.FinishHim);
    }

    /// <summary>
    /// Plays the notes together as one chord; two detuned saws per note thicken it, and the
    /// low-pass opening from 700 to 2600 Hz gives the brassy swell.
    /// </summary>
    static void Brass(SampleBuffer b, float at, float gate, string[] notes)
    {
        foreach (var n in notes)
            Synth.Play(b, at, gate, new Tone
            {
                Wave = Waveform.Saw, Freq = Pitch.Frequency(n), Unison = 2, Detune = 6f, Env = new Adsr(0.02f, 0.15f, 0.7f, 0.2f),
                LowPass = 700f, ToLowPass = 2600f, Gain = 0.22f,
            });
    }

    /// <summary>Gurgling bubbles sinking away under muffled water.</summary>
    public static AudioClip Drown(int seed)
    {
        var b = new SampleBuffer(1.4f);
        // The generator is a mutable struct: a copy would repeat the same draws. The order of
        // draws is part of the sound, so an added or moved draw changes every bubble after it.
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < 26; i++)
        {
            float t = i * 0.045f + rng.Range(0f, 0.02f);
            // Pitch and gain sink with time. The last bubble starts at 1.125 to 1.145 s, where the
            // pitch is down to about 0.49 of its draw and the gain to about 0.19.
            float f = rng.Range(500f, 950f) * (1f - t * 0.45f);
            Bubble(b, t, f, 0.5f * (1f - t * 0.55f));
        }
        Synth.Play(b, 0f, 0.7f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.05f, 0.4f, 0.5f, 0.5f), LowPass = 700f, ToLowPass = 250f, Gain = 0.5f, Seed = seed });
        return Finish.OneShot(b, SoundNames.Drown);
    }

    /// <summary>One bubble: a sine that chirps up as it pops.</summary>
    internal static void Bubble(SampleBuffer b, float at, float freq, float gain) =>
        Synth.Play(b, at, 0.02f, new Tone { Wave = Waveform.Sine, Freq = freq, ToFreq = freq * 1.9f, Glide = 0.035f, Env = new Adsr(0.002f, 0.035f, 0f, 0.01f), Gain = gain });

    /// <summary>A splash into water, then a few bubbles.</summary>
    public static AudioClip Splash(int seed)
    {
        var b = new SampleBuffer(0.9f);
        Synth.Play(b, 0f, 0.05f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.005f, 0.45f, 0f, 0.1f), LowPass = 7000f, ToLowPass = 900f, HighPass = 300f, Gain = 0.8f, Seed = seed });
        Thump(b, 0f, 120f, 60f, 0.12f, 0.5f);
        var rng = new NoiseGenerator(seed + 1);
        // The jitter of up to 0.03 s is smaller than the 0.07 s spacing, so bubbles stay in order;
        // the last starts by 0.6 s.
        for (int i = 0; i < 7; i++) Bubble(b, 0.15f + i * 0.07f + rng.Range(0f, 0.03f), rng.Range(600f, 1200f), 0.25f);
        return Finish.OneShot(b, SoundNames.Splash);
    }

    /// <summary>Water freezing: a cluster of glassy high bells, crackles and a cold hiss.</summary>
    public static AudioClip Ice(int seed)
    {
        var b = new SampleBuffer(1.3f);
        var rng = new NoiseGenerator(seed);
        // Nine bells start within about 0.38 s, each at a random pitch; the FM ratio of 3.7 is not
        // whole, which gives the glassy, out-of-tune overtones.
        for (int i = 0; i < 9; i++)
            Synth.Play(b, i * 0.045f + rng.Range(0f, 0.02f), 0.01f, new Tone
            {
                Wave = Waveform.Sine, Freq = rng.Range(2000f, 5200f), FmRatio = 3.7f, FmIndex = 1.2f, Env = Adsr.Pluck(0.35f), Gain = 0.25f,
            });
        Synth.Play(b, 0f, 0.5f, new Tone { Wave = Waveform.Crackle, Freq = 250f, Env = new Adsr(0.01f, 0.6f, 0f, 0.1f), HighPass = 2500f, Gain = 0.3f, Seed = seed + 1 });
        Synth.Play(b, 0f, 0.4f, new Tone { Wave = Waveform.Noise, Env = new Adsr(0.2f, 0.5f, 0f, 0.3f), HighPass = 5000f, Gain = 0.12f, Seed = seed + 2 });
        Dsp.Echo(b, 0.09f, 0.3f, 0.4f);
        return Finish.OneShot(b, SoundNames.Ice, 0.85f);
    }

    /// <summary>A bright crack and a long rolling rumble.</summary>
    public static AudioClip Thunder(int seed)
    {
        var b = new SampleBuffer(3f);
        Synth.Play(b, 0f, 0.02f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.18f), HighPass = 1500f, Gain = 0.8f, Seed = seed });
        Synth.Play(b, 0f, 0.1f, new Tone { Wave = Waveform.Crackle, Freq = 900f, Env = Adsr.Pluck(0.35f), HighPass = 800f, Gain = 0.8f, Seed = seed + 1 });
        Synth.Play(b, 0.04f, 0.3f, new Tone
        {
            Wave = Waveform.Noise, Env = new Adsr(0.08f, 2.4f, 0f, 0.3f), LowPass = 400f, ToLowPass = 110f, TremoloRate = 6.5f, TremoloDepth = 0.5f, Gain = 1.6f, Seed = seed + 2,
        });
        Synth.Play(b, 0.04f, 0.3f, new Tone { Wave = Waveform.Sine, Freq = 55f, ToFreq = 38f, Env = new Adsr(0.05f, 1.8f, 0f, 0.3f), Gain = 0.5f });
        // As in FinishHim, the raw sum is clipped: whatever exceeds full scale is held at ±1, so
        // the rumble's gain of 1.6 sets how hard it is squashed as well as its loudness.
        Dsp.SoftClip(b, 1.8f);
        return Finish.OneShot(b, SoundNames.Thunder);
    }

    /// <summary>A wall giving way: a boom, then rubble tumbling and settling.</summary>
    public static AudioClip WallBreak(int seed)
    {
        var b = new SampleBuffer(1.5f);
        Thump(b, 0f, 100f, 38f, 0.45f, 1f);
        Synth.Play(b, 0f, 0.01f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(0.35f), LowPass = 2200f, Gain = 0.8f, Seed = seed });
        var rng = new NoiseGenerator(seed + 1);
        for (int i = 0; i < 34; i++)
        {
            // Multiplying two draws averages a quarter, so a piece falls at about 0.3 s on average
            // and before 1.14 s at the latest.
            float t = 0.04f + 1.1f * rng.Unit() * rng.Unit(); // more early, fewer late
            // The gain runs from about 0.48 for the earliest piece to 0.06 for the latest. It
            // would reach zero at 1.3 s, so a longer spread of times needs a larger divisor.
            float g = 0.5f * (1f - t / 1.3f);
            // Seeds from seed + 10 up give each piece its own noise and keep clear of the two
            // seeds used above.
            Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Noise, Env = Adsr.Pluck(rng.Range(0.02f, 0.07f)), HighPass = 300f, LowPass = rng.Range(1500f, 4500f), Gain = g, Seed = seed + 10 + i });
            // Every third piece, 12 of the 34, also gets a pitched clink. It takes one more draw,
            // so changing this condition also alters the pieces that follow.
            if (i % 3 == 0)
                Synth.Play(b, t, 0.001f, new Tone { Wave = Waveform.Triangle, Freq = rng.Range(900f, 2600f), Env = Adsr.Pluck(0.03f), Gain = g * 0.4f });
        }
        return Finish.Punchy(b, SoundNames.WallBreak, 3f);
    }
}
