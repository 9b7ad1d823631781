using Raylib_cs;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>
/// One device stream (stereo, 32-bit float) fed from a clip in fixed buffers as the device asks for them.
/// A clip that does not loop plays out through the buffers still queued, then the player reports it is done.
/// </summary>
public sealed class StreamPlayer
{
    public const int SampleRate = AudioClip.DefaultSampleRate;
    public const int BufferFrames = 4096;
    /// <summary>Buffers the device holds; once this many have played past the end, the clip has been heard.</summary>
    const int QueuedBuffers = 2;

    readonly AudioStream stream;
    readonly StreamCursor cursor = new();
    AudioClip? clip;
    bool loop;
    int buffersAfterEnd;

    /// <summary>Call with the device open and the stream buffer size set to <see cref="BufferFrames"/>.</summary>
    public StreamPlayer() => stream = Raylib.LoadAudioStream(SampleRate, 32, 2);

    /// <summary>The voice slot this stream plays for, or -1 when free.</summary>
    public int Holder { get; private set; } = -1;

    public void Begin(int slot, AudioClip clip, bool loop, float volume, float pitch, float[] scratch)
    {
        Holder = slot;
        this.clip = clip;
        this.loop = loop;
        cursor.Reset();
        buffersAfterEnd = 0;
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, VoiceMapping.StreamPitch(pitch, clip.SampleRate, SampleRate));
        Pump(scratch);
        Raylib.PlayAudioStream(stream);
    }

    public void Set(float volume, float pitch, bool loop)
    {
        this.loop = loop;
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.SetAudioStreamPitch(stream, VoiceMapping.StreamPitch(pitch, clip!.SampleRate, SampleRate));
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseAudioStream(stream);
        else Raylib.ResumeAudioStream(stream);
    }

    /// <summary>Refills the buffers the device has played; false once a clip that does not loop has been heard to its end.</summary>
    public unsafe bool Pump(float[] scratch)
    {
        for (int i = 0; i < QueuedBuffers && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            if (cursor.Ended && ++buffersAfterEnd >= QueuedBuffers) return false;
            cursor.Fill(clip!, loop, scratch.AsSpan(0, BufferFrames * 2));
            fixed (float* data = scratch) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
        return true;
    }

    public void Halt()
    {
        Raylib.StopAudioStream(stream);
        Holder = -1;
        clip = null;
    }

    public void Unload() => Raylib.UnloadAudioStream(stream);
}
