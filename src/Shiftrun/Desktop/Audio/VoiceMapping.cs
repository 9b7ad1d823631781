using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>From what the engine asks for to what the device is told.</summary>
public static class VoiceMapping
{
    /// <summary>Clips longer than this are streamed rather than loaded whole.</summary>
    public const float StreamAfterSeconds = 5f;

    /// <summary>The device volume: the engine's gain (already linear amplitude) in [0, 1]; 0 when muted or not a number.</summary>
    public static float Volume(float gain, bool muted) => muted || !(gain > 0f) ? 0f : MathF.Min(gain, 1f);

    /// <summary>The device pitch, within the engine's range; a value that is not a number plays at 1.</summary>
    public static float Pitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, AudioSource.MinPitch, AudioSource.MaxPitch);

    /// <summary>A stream runs at one rate; a clip of another rate plays faster or slower to keep its own pitch.</summary>
    public static float StreamPitch(float pitch, int clipRate, int streamRate) => Pitch(pitch) * clipRate / streamRate;

    /// <summary>Loops and long clips are streamed (seamless loops, no large copies); short one-shots are sounds.</summary>
    public static VoiceKind KindFor(AudioClip clip, bool loop) =>
        loop || clip.Length > StreamAfterSeconds ? VoiceKind.Stream : VoiceKind.Sound;
}
