/*
 * Builds one note from one to three synth tones and adds them to a buffer the caller owns. Play
 * picks the recipe by instrument: the pitched ones take frequency from the MIDI number and length
 * from the gate, while the drums ignore both and use fixed gates. Velocity multiplies the gain of
 * each layer, so it changes loudness and leaves the balance between layers alone. The caller's
 * seed reaches the noise layers only. IsDrum relies on the order of the enum, where the drums come
 * last, from Kick on.
 */
namespace Shiftrun.Game.Audio.Synth;

/// <summary>How each <see cref="Instrument"/> sounds: the tones one note is made of.</summary>
public static class Instruments
{
    /// <summary>Adds one note at <paramref name="at"/> seconds with the gate open for <paramref name="gate"/> seconds.</summary>
    public static void Play(SampleBuffer b, Instrument instrument, float at, float gate, int midi, float velocity, int seed)
    {
        // Computed before the switch even for drums, whose recipes never read it, so a drum note
        // may carry an arbitrary number. 69 gives 440 Hz and 81 gives 880 Hz.
        float f = Pitch.Frequency(midi);
        float v = velocity;
        switch (instrument)
        {
            case Instrument.Lead:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Square, Freq = f, Duty = 0.3f, Gain = 0.22f * v,
                    Env = new Adsr(0.006f, 0.12f, 0.65f, 0.09f), LowPass = 5200f, ToLowPass = 2600f,
                    VibratoRate = 5.5f, VibratoDepth = 0.006f, VibratoDelay = 0.18f,
                });
                // An octave above the main tone and under a quarter of its gain (0.05 against
                // 0.22), so it adds an edge without being heard as a second note.
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Saw, Freq = f * 2f, Gain = 0.05f * v, Env = new Adsr(0.006f, 0.1f, 0.4f, 0.08f), LowPass = 4000f,
                });
                break;
            // The sustain level is 0, so a note dies away by its decay even if the gate stays open
            // longer.
            case Instrument.Pluck:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Saw, Freq = f, Gain = 0.2f * v, Unison = 2, Detune = 8f,
                    Env = new Adsr(0.002f, 0.22f, 0f, 0.05f), LowPass = 6000f, ToLowPass = 900f,
                });
                break;
            case Instrument.Bell:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Sine, Freq = f, Gain = 0.3f * v, FmRatio = 2f, FmIndex = 2.2f, FmIndexEnd = 0.2f,
                    Env = new Adsr(0.002f, 0.9f, 0f, 0.2f),
                });
                // Two octaves up with a decay of its own: for A5 (880 Hz) this is a 3520 Hz ping
                // that fades well before the 0.9 s body.
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Sine, Freq = f * 4f, Gain = 0.05f * v, Env = Adsr.Pluck(0.25f),
                });
                break;
            case Instrument.Marimba:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Sine, Freq = f, Gain = 0.32f * v, FmRatio = 4f, FmIndex = 1.4f, FmIndexEnd = 0f,
                    Env = new Adsr(0.002f, 0.35f, 0f, 0.05f),
                });
                break;
            case Instrument.Bass:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Saw, Freq = f, Gain = 0.28f * v, Env = new Adsr(0.004f, 0.15f, 0.6f, 0.05f),
                    LowPass = 1400f, ToLowPass = 420f,
                });
                // Same pitch as the saw but with no low-pass set, so the low end holds while the
                // saw's filter closes to 420 Hz.
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Sine, Freq = f, Gain = 0.32f * v, Env = new Adsr(0.004f, 0.1f, 0.8f, 0.05f),
                });
                break;
            case Instrument.Pad:
                Synth.Play(b, at, gate, new Tone
                {
                    Wave = Waveform.Saw, Freq = f, Gain = 0.11f * v, Unison = 3, Detune = 14f,
                    Env = new Adsr(0.25f, 0.3f, 0.8f, 0.35f), LowPass = 1300f, TremoloRate = 0.5f, TremoloDepth = 0.15f,
                });
                break;
            case Instrument.Kick:
                // The fall from 160 to 42 Hz within 0.09 s makes the thump; the short noise burst
                // after it supplies the click.
                Synth.Play(b, at, 0.3f, new Tone
                {
                    Wave = Waveform.Sine, Freq = 160f, ToFreq = 42f, Glide = 0.09f, Gain = 0.9f * v, Env = new Adsr(0.0015f, 0.32f, 0f, 0.02f),
                });
                Synth.Play(b, at, 0.01f, new Tone
                {
                    Wave = Waveform.Noise, Gain = 0.25f * v, Env = Adsr.Pluck(0.008f), LowPass = 5000f, Seed = seed,
                });
                break;
            case Instrument.Snare:
                Synth.Play(b, at, 0.2f, new Tone
                {
                    Wave = Waveform.Noise, Gain = 0.45f * v, Env = Adsr.Pluck(0.17f), HighPass = 1200f, LowPass = 8000f, Seed = seed,
                });
                Synth.Play(b, at, 0.1f, new Tone
                {
                    Wave = Waveform.Triangle, Freq = 220f, ToFreq = 170f, Glide = 0.05f, Gain = 0.4f * v, Env = Adsr.Pluck(0.08f),
                });
                break;
            case Instrument.Clap:
                // Three bursts at 0, 11 and 22 ms. The first two are cut to 12 ms and only the
                // last rings for 140 ms, which the ear takes as several hands. The seed moves on
                // by one each time so the bursts are not copies.
                for (int i = 0; i < 3; i++)
                    Synth.Play(b, at + i * 0.011f, 0.02f, new Tone
                    {
                        Wave = Waveform.Noise, Gain = 0.3f * v, Env = Adsr.Pluck(i == 2 ? 0.14f : 0.012f), HighPass = 900f, LowPass = 3500f, Seed = seed + i,
                    });
                break;
            case Instrument.Hat:
                Synth.Play(b, at, 0.05f, new Tone
                {
                    Wave = Waveform.Noise, Gain = 0.16f * v, Env = Adsr.Pluck(0.04f), HighPass = 7000f, Seed = seed,
                });
                break;
            case Instrument.OpenHat:
                Synth.Play(b, at, 0.25f, new Tone
                {
                    Wave = Waveform.Noise, Gain = 0.13f * v, Env = Adsr.Pluck(0.22f), HighPass = 6000f, Seed = seed,
                });
                break;
            // A new instrument needs a case above or its first note throws. If it is a drum, it
            // must also stand at or after Kick in the enum.
            default:
                throw new ArgumentOutOfRangeException(nameof(instrument), instrument, "Unknown instrument.");
        }
    }

    /// <summary>Drums play the same whatever the note.</summary>
    public static bool IsDrum(Instrument instrument) => instrument >= Instrument.Kick;
}
