namespace Shiftrun.Engine.Audio;

/// <summary>
/// An output that plays and keeps nothing: a headless run that is measured, not listened to or asked what it
/// played. Unlike the recorder it allocates nothing per voice.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    int lastId;

    public int LiveCount { get; private set; }

    public VoiceHandle Start(in VoiceStart voice)
    {
        LiveCount++;
        if (++lastId == 0) lastId = 1; // 0 is no voice
        return new VoiceHandle(lastId);
    }

    public void Set(VoiceHandle voice, float gain, float pitch, bool loop) { }
    public void SetPaused(VoiceHandle voice, bool paused) { }
    public void Stop(VoiceHandle voice) => LiveCount--;
    public void Update() { }
}
