namespace Shiftrun.Engine.Animation;

/// <summary>Where one layer of one animator is: its state and time, a cross-fade in progress, its weight and last pose.</summary>
internal sealed class LayerPlayback
{
    public int State;
    /// <summary>Normalised time of the state, counting loops.</summary>
    public float Time;
    /// <summary>Clip events before this time have been delivered.</summary>
    public float EventsUpTo;
    /// <summary>Set by Play and CrossFade: the state shows its start time on the next evaluation before it advances.</summary>
    public bool HoldTime;
    public float Weight;

    public bool Fading;
    /// <summary>The fade started while another was running: it fades out of <see cref="Frozen"/>, the last pose shown.</summary>
    public bool SourceFrozen;
    public int SourceState;
    public float SourceTime;
    public float FadeElapsed, FadeDuration;

    /// <summary>The layer's pose from the last evaluation; null until bound.</summary>
    public PoseBuffer? Output;
    public PoseBuffer? Frozen;
    public bool HasOutput;

    public float FadeProgress => FadeDuration <= 0f ? 1f : MathX.Clamp01(FadeElapsed / FadeDuration);
}
