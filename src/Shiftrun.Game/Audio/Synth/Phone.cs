namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// One sound of a voice: three formant frequencies (the vowel colour), how much voice (buzz) and breath
/// (noise) it has, and the pitch it moves to. <see cref="Hiss"/> (0..1) sends noise straight out
/// through a high-pass, for s, z and t.
/// </summary>
public readonly record struct Phone(float Seconds, float F1, float F2, float F3, float Voice, float Breath, float Pitch, float Hiss = 0f)
{
    // Formants of a few vowels (Hz).
    public static Phone Ee(float s, float pitch) => new(s, 270, 2290, 3010, 1f, 0.04f, pitch);
    public static Phone Ih(float s, float pitch) => new(s, 390, 1990, 2550, 1f, 0.04f, pitch);
    public static Phone Eh(float s, float pitch) => new(s, 530, 1840, 2480, 1f, 0.04f, pitch);
    public static Phone Ah(float s, float pitch) => new(s, 730, 1090, 2440, 1f, 0.05f, pitch);
    public static Phone Aw(float s, float pitch) => new(s, 570, 840, 2410, 1f, 0.04f, pitch);
    public static Phone Uh(float s, float pitch) => new(s, 640, 1190, 2390, 1f, 0.05f, pitch);
    public static Phone Oo(float s, float pitch) => new(s, 300, 870, 2240, 1f, 0.03f, pitch);
    public static Phone Ou(float s, float pitch) => new(s, 440, 1020, 2240, 1f, 0.03f, pitch);

    /// <summary>Silence (a stop's closure, or the end), keeping the last vowel colour.</summary>
    public static Phone Hush(float s, float pitch) => new(s, 400, 1200, 2500, 0f, 0f, pitch);

    public Phone With(float voice, float breath, float hiss = 0f) => this with { Voice = voice, Breath = breath, Hiss = hiss };
}
