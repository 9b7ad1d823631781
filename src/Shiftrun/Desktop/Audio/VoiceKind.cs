namespace Shiftrun.Desktop.Audio;

/// <summary>How a voice reaches the device.</summary>
public enum VoiceKind
{
    /// <summary>A short clip loaded whole as a Raylib sound (one of its aliases).</summary>
    Sound,
    /// <summary>A loop, or a long clip, fed to an audio stream in fixed buffers.</summary>
    Stream,
}
