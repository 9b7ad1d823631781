namespace Shiftrun.Desktop.Audio;

/// <summary>One place of the <see cref="VoicePool"/>: the voice it holds and what plays it.</summary>
public struct VoiceSlot
{
    /// <summary>The handle id of the voice; 0 when free.</summary>
    public int Id;
    public bool InUse;
    /// <summary>Start order: lower is older.</summary>
    public long Order;
    public float Gain;
    public float Pitch;
    public bool Loop;
    public bool Paused;
    public VoiceKind Kind;
    /// <summary>Index of the clip in the output's sound bank (sounds) or -1.</summary>
    public int Clip;
    /// <summary>The alias of the clip's sounds, or the stream, that plays it.</summary>
    public int Resource;
}
