namespace Shiftrun.Engine.Audio;

/// <summary>A one-shot playing on a source: it runs to its end and follows the source's volume, pitch and mute.</summary>
internal struct OneShotVoice
{
    public VoiceHandle Handle;
    public float Length;
    public float Scale;
    public double Position;
    public int StartFrame;
    public bool Paused;
    public float PushedGain, PushedPitch;
}
