namespace Shiftrun.Engine.Audio;

/// <summary>
/// Where voices are heard; the host implements it (the window's sound device, or a recorder headless).
/// The audio system decides when a voice ends: it calls <see cref="Stop"/> for every voice it started,
/// also for one that has already run out on the device, and never uses a handle after that.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts the clip from its beginning and returns a handle that stays valid until stopped.</summary>
    VoiceHandle Start(in VoiceStart voice);
    /// <summary>Changes a voice's gain (in [0, 1], 0 when muted), pitch and loop flag.</summary>
    void Set(VoiceHandle voice, float gain, float pitch, bool loop);
    void SetPaused(VoiceHandle voice, bool paused);
    void Stop(VoiceHandle voice);
    /// <summary>Once per frame, after the changes of the frame were pushed (streams refill here).</summary>
    void Update();
}
