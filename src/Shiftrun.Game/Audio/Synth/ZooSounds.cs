/*
 * Makes animal sounds in two ways. The roars, honks, grunts and trumpet call are phone lists
 * spoken by VoiceSynth, where the formant scale sets the apparent size of the animal and growl its
 * roughness; the chirp is plain swept sine tones. Each method fills its own buffer and ends in
 * Finish.OneShot, so calls share no state.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>The zoo's animals: two dinosaur roars and a few calls for the other cages.</summary>
public static class ZooSounds
{
    /// <summary>A big, rough roar that rises and sinks (two shapes).</summary>
    public static AudioClip DinoRoar(int variant, int seed)
    {
        // An unknown variant throws here, before a buffer is made, so the name chosen at the end
        // can treat anything but 1 as 2.
        Phone[] phones = variant switch
        {
            1 =>
            [
                Phone.Ah(0.3f, 70f).With(0.6f, 0.5f),
                Phone.Ah(0.5f, 125f).With(1f, 0.45f),
                Phone.Aw(0.45f, 80f).With(0.9f, 0.45f),
                Phone.Oo(0.2f, 55f).With(0f, 0.1f),
            ],
            2 =>
            [
                Phone.Aw(0.15f, 90f).With(0.7f, 0.4f),
                Phone.Ah(0.35f, 150f).With(1f, 0.5f),
                Phone.Eh(0.25f, 120f).With(1f, 0.5f),
                Phone.Ah(0.3f, 70f).With(0.7f, 0.4f),
                Phone.Ah(0.15f, 60f).With(0f, 0.1f),
            ],
            _ => throw new ArgumentOutOfRangeException(nameof(variant), variant, "Dinosaur roars are 1 and 2."),
        };
        float seconds = 0f;
        foreach (var p in phones) seconds += p.Seconds;
        var b = new SampleBuffer(seconds + 0.05f);
        // A scale of 0.62 lowers a 700 Hz resonance to 434 Hz. Growl 0.7 swings the buzz between
        // full and 0.3 of its level 31 times a second, with a little noise added.
        VoiceSynth.Speak(b, 0.01f, phones, 1f, seed, formantScale: 0.62f, growl: 0.7f, vibrato: 0.03f);
        // A steady 48 Hz layer under the voice, untouched by the growl. Its gate is 60% of the
        // phones' length, 0.87 s for the 1.45 s first roar, so it dies away before the roar ends.
        Synth.Play(b, 0.01f, seconds * 0.6f, new Tone { Wave = Waveform.Sine, Freq = 48f, Env = new Adsr(0.2f, 0.3f, 0.6f, 0.3f), Gain = 0.15f });
        // Clipping follows both layers so that it acts on their sum.
        Dsp.SoftClip(b, 1.8f);
        return Finish.OneShot(b, variant == 1 ? SoundNames.DinoRoar1 : SoundNames.DinoRoar2, 0.85f);
    }

    /// <summary>A little bird: three quick rising chirps.</summary>
    public static AudioClip Chirp(int seed)
    {
        var b = new SampleBuffer(0.5f);
        var rng = new NoiseGenerator(seed);
        for (int i = 0; i < 3; i++)
        {
            float f = rng.Range(2600f, 3200f);
            // Glide is unset, so the rise to 1.45 times the start, such as 2600 to 3770 Hz, takes
            // the whole 0.05 s gate. Starts are 0.13 s apart, which keeps the chirps separate.
            Synth.Play(b, i * 0.13f, 0.05f, new Tone { Wave = Waveform.Sine, Freq = f, ToFreq = f * 1.45f, Env = new Adsr(0.005f, 0.05f, 0.3f, 0.03f), VibratoRate = 40f, VibratoDepth = 0.02f, Gain = 0.6f });
        }
        return Finish.OneShot(b, SoundNames.AnimalChirp, 0.75f);
    }

    /// <summary>Two nasal honks.</summary>
    public static AudioClip Honk(int seed) => Calls(SoundNames.AnimalHonk, seed, 1.35f, 0.1f,
    [
        new Phone(0.04f, 660, 1720, 2410, 0.5f, 0.1f, 360f),
        new Phone(0.16f, 660, 1720, 2410, 1f, 0.1f, 400f),
        Phone.Hush(0.1f, 380f),
        new Phone(0.04f, 660, 1720, 2410, 0.5f, 0.1f, 340f),
        new Phone(0.2f, 700, 1600, 2410, 1f, 0.1f, 380f),
        Phone.Hush(0.04f, 360f),
    ]);

    /// <summary>Short, snorty grunts.</summary>
    public static AudioClip Grunt(int seed) => Calls(SoundNames.AnimalGrunt, seed, 0.9f, 0.6f,
    [
        Phone.Uh(0.1f, 130f).With(0.9f, 0.3f),
        Phone.Hush(0.07f, 110f),
        Phone.Uh(0.12f, 125f).With(1f, 0.3f),
        Phone.Hush(0.07f, 105f),
        Phone.Uh(0.16f, 115f).With(0.9f, 0.35f),
        Phone.Hush(0.04f, 100f),
    ]);

    /// <summary>A bright trumpet call that swoops up and over.</summary>
    public static AudioClip Trumpet(int seed) => Calls(SoundNames.AnimalTrumpet, seed, 1.5f, 0.25f,
    [
        Phone.Ah(0.12f, 420f).With(0.6f, 0.3f),
        Phone.Eh(0.35f, 820f).With(1f, 0.25f),
        Phone.Eh(0.3f, 640f).With(1f, 0.3f),
        Phone.Eh(0.06f, 560f).With(0f, 0.05f),
    ]);

    /// <summary>
    /// The list needs at least one phone, because Speak reads the first before its loop.
    /// </summary>
    static AudioClip Calls(string name, int seed, float formantScale, float growl, Phone[] phones)
    {
        float seconds = 0f;
        foreach (var p in phones) seconds += p.Seconds;
        var b = new SampleBuffer(seconds + 0.05f);
        VoiceSynth.Speak(b, 0.01f, phones, 1f, seed, formantScale, growl, vibrato: 0.02f);
        return Finish.OneShot(b, name, 0.8f);
    }
}
