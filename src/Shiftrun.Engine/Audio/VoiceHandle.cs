namespace Shiftrun.Engine.Audio;

/// <summary>One playing sound in an <see cref="IAudioOutput"/>; the default value is no voice.</summary>
public readonly record struct VoiceHandle(int Id)
{
    public static readonly VoiceHandle None = default;
    public bool IsValid => Id != 0;
}
