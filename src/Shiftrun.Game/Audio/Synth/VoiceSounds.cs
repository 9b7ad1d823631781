/*
 * Builds four short shouts from lists of phones, each with its own length, pitch and mix of voice
 * and breath. Say sizes a buffer from the list, VoiceSynth.Speak glides through the phones in
 * order, and Finish.OneShot turns the buffer into the named clip. No state is kept between calls.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>Short cartoon shouts made by <see cref="VoiceSynth"/>: "Easy!", "Hey you!", "Let's go!", "Nope!".</summary>
public static class VoiceSounds
{
    /// <summary>
    /// Scales the three resonances but not the pitch: one at 500 Hz moves to 590 Hz.
    /// </summary>
    const float Cartoon = 1.18f;

    public static AudioClip Easy(int seed) => Say(SoundNames.VoiceEasy, seed,
    [
        Phone.Ee(0.13f, 230f),
        Phone.Ee(0.07f, 300f).With(0.35f, 0.3f, 0.9f),      // z
        Phone.Ee(0.24f, 330f),
        Phone.Ee(0.06f, 200f).With(0f, 0f),
    ]);

    public static AudioClip HeyYou(int seed) => Say(SoundNames.VoiceHeyYou, seed,
    [
        Phone.Eh(0.06f, 280f).With(0f, 0.7f),               // h
        Phone.Eh(0.12f, 310f),
        Phone.Ih(0.08f, 290f),
        Phone.Ee(0.04f, 300f).With(0.25f, 0.05f),
        Phone.Ee(0.06f, 330f).With(0.8f, 0.05f),            // y
        Phone.Oo(0.26f, 230f),
        Phone.Oo(0.05f, 210f).With(0f, 0f),
    ]);

    /// <summary>
    /// The first 35% of a phone glides in from the one before, so the 0.03 s closure fades out over
    /// about 0.01 s and holds for 0.02 s.
    /// </summary>
    public static AudioClip LetsGo(int seed) => Say(SoundNames.VoiceLetsGo, seed,
    [
        new Phone(0.06f, 360, 1300, 2700, 0.6f, 0f, 240f), // l
        Phone.Eh(0.12f, 270f),
        Phone.Eh(0.03f, 270f).With(0f, 0f),                 // t closes
        Phone.Eh(0.1f, 270f).With(0f, 0.1f, 1f),            // s
        Phone.Hush(0.04f, 300f),                            // g closes
        new Phone(0.02f, 300, 1500, 2400, 0.3f, 0.6f, 300f),
        Phone.Aw(0.16f, 330f),
        Phone.Ou(0.14f, 210f),
        Phone.Ou(0.05f, 200f).With(0f, 0f),
    ]);

    public static AudioClip Nope(int seed) => Say(SoundNames.VoiceNope, seed,
    [
        new Phone(0.08f, 250, 1100, 2500, 0.45f, 0f, 210f), // n
        Phone.Aw(0.16f, 220f),
        Phone.Ou(0.12f, 185f),
        Phone.Hush(0.05f, 180f),                            // p closes
        new Phone(0.03f, 400, 900, 2200, 0f, 0.7f, 180f),   // and bursts
        Phone.Hush(0.04f, 180f),
    ]);

    static AudioClip Say(string name, int seed, Phone[] phones)
    {
        float seconds = 0f;
        foreach (var p in phones) seconds += p.Seconds;
        // The extra 0.05 s covers the 0.01 s lead-in plus a short tail; Speak drops samples past
        // the buffer's end.
        var b = new SampleBuffer(seconds + 0.05f);
        VoiceSynth.Speak(b, 0.01f, phones, 1f, seed, Cartoon);
        return Finish.OneShot(b, name, 0.85f);
    }
}
