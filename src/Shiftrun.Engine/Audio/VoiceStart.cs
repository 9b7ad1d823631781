namespace Shiftrun.Engine.Audio;

/// <summary>
/// What an output needs to start a voice. <paramref name="Gain"/> already holds the source volume,
/// the one-shot scale, the master volume and every mute (0 when muted).
/// </summary>
/// <param name="Source">Name of the object whose source plays it (for logs and tests).</param>
public readonly record struct VoiceStart(AudioClip Clip, bool Loop, float Gain, float Pitch, bool OneShot, string Source);
