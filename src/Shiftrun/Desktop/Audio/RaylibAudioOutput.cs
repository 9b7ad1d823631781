using Raylib_cs;
using Shiftrun.Engine;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Audio;

/// <summary>
/// The engine's voices on the sound device through Raylib. Short clips become sounds (converted once, with a
/// few aliases each so one-shots overlap); loops and long clips play on a fixed set of streams fed in fixed
/// buffers. At most <see cref="VoiceLimit"/> voices play; past that the quietest, then oldest, gives way.
/// Without a device it says so once in the log and stays silent, accepting every call. One per process.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const string SilentNotice = "No audio device: the game runs silent.";
    public const int DefaultVoiceLimit = 32;
    public const int StreamCount = 8;

    readonly VoicePool pool;
    readonly SoundBank bank = new();
    readonly StreamPlayer[] streams = [];
    readonly float[] scratch = new float[StreamPlayer.BufferFrames * 2];
    readonly bool deviceOpen;
    bool disposed, muted;
    int silentSerial;

    /// <summary>Opens the sound device through Raylib.</summary>
    public RaylibAudioOutput(bool muted = false) : this(OpenDevice, muted) { }

    /// <param name="openDevice">Opens the device and tells whether it is ready (a host or a test may supply its own).</param>
    public RaylibAudioOutput(Func<bool> openDevice, bool muted = false, int voiceLimit = DefaultVoiceLimit)
    {
        ArgumentNullException.ThrowIfNull(openDevice);
        pool = new VoicePool(voiceLimit);
        this.muted = muted;
        deviceOpen = openDevice();
        if (!deviceOpen)
        {
            Log.Notice(SilentNotice);
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamPlayer.BufferFrames);
        streams = new StreamPlayer[StreamCount];
        for (int i = 0; i < streams.Length; i++) streams[i] = new StreamPlayer();
    }

    /// <summary>No device (or disposed): calls are accepted and nothing is heard.</summary>
    public bool IsSilent => !deviceOpen || disposed;
    public int VoiceLimit => pool.Capacity;
    /// <summary>Voices the device plays now.</summary>
    public int PlayingVoices => pool.Count;

    /// <summary>Silences every voice (they go on running); for --mute.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            if (IsSilent) return;
            for (int i = 0; i < pool.Capacity; i++)
                if (pool[i].InUse) ApplyVolume(i);
        }
    }

    /// <summary>Converts a short clip for the device ahead of its first play (so that play does not wait).</summary>
    public void Prepare(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsSilent && VoiceMapping.KindFor(clip, loop: false) == VoiceKind.Sound) bank.IndexOf(clip);
    }

    public VoiceHandle Start(in VoiceStart voice)
    {
        if (IsSilent) return SilentHandle();
        var clip = voice.Clip;
        var kind = VoiceMapping.KindFor(clip, voice.Loop);
        if (pool.IsFull) Release(pool.FindVictim());

        int slot;
        float volume = VoiceMapping.Volume(voice.Gain, muted);
        if (kind == VoiceKind.Stream)
        {
            int stream = FreeStream();
            if (stream < 0)
            {
                Release(pool.FindVictim(VoiceKind.Stream));
                stream = FreeStream();
            }
            slot = Take(voice, kind, -1, stream);
            streams[stream].Begin(slot, clip, voice.Loop, volume, voice.Pitch, scratch);
        }
        else
        {
            int index = bank.IndexOf(clip);
            var sounds = bank[index];
            int instance = sounds.FreeInstance();
            if (instance < 0)
            {
                Release(pool.FindVictimOfClip(index));
                instance = sounds.FreeInstance();
            }
            slot = Take(voice, kind, index, instance);
            sounds.Hold(instance, slot);
            var sound = sounds[instance];
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, VoiceMapping.Pitch(voice.Pitch));
            Raylib.PlaySound(sound);
        }
        return pool.HandleOf(slot);
    }

    public void Set(VoiceHandle voice, float gain, float pitch, bool loop)
    {
        int slot = IsSilent ? -1 : pool.Find(voice);
        if (slot < 0) return;
        ref var v = ref pool[slot];
        v.Gain = gain;
        v.Pitch = pitch;
        v.Loop = loop;
        float volume = VoiceMapping.Volume(gain, muted);
        if (v.Kind == VoiceKind.Stream) streams[v.Resource].Set(volume, pitch, loop);
        else
        {
            var sound = bank[v.Clip][v.Resource];
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, VoiceMapping.Pitch(pitch));
        }
    }

    public void SetPaused(VoiceHandle voice, bool paused)
    {
        int slot = IsSilent ? -1 : pool.Find(voice);
        if (slot < 0) return;
        ref var v = ref pool[slot];
        if (v.Paused == paused) return;
        v.Paused = paused;
        if (v.Kind == VoiceKind.Stream) streams[v.Resource].SetPaused(paused);
        else if (paused) Raylib.PauseSound(bank[v.Clip][v.Resource]);
        else Raylib.ResumeSound(bank[v.Clip][v.Resource]);
    }

    public void Stop(VoiceHandle voice)
    {
        int slot = IsSilent ? -1 : pool.Find(voice);
        if (slot >= 0) Release(slot);
    }

    /// <summary>Feeds the streams, restarts looping sounds that ran out and frees voices that have ended.</summary>
    public void Update()
    {
        if (IsSilent) return;
        for (int i = 0; i < pool.Capacity; i++)
        {
            ref var v = ref pool[i];
            if (!v.InUse || v.Paused) continue;
            if (v.Kind == VoiceKind.Stream)
            {
                if (!streams[v.Resource].Pump(scratch)) Release(i);
            }
            else
            {
                var sound = bank[v.Clip][v.Resource];
                if (Raylib.IsSoundPlaying(sound)) continue;
                if (v.Loop) Raylib.PlaySound(sound);
                else Release(i);
            }
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        if (deviceOpen)
        {
            for (int i = 0; i < pool.Capacity; i++) Release(i);
            foreach (var s in streams) s.Unload();
            bank.UnloadAll();
            Raylib.CloseAudioDevice();
        }
        disposed = true;
    }

    int Take(in VoiceStart voice, VoiceKind kind, int clip, int resource)
    {
        int slot = pool.Acquire(voice.Gain);
        ref var v = ref pool[slot];
        v.Pitch = voice.Pitch;
        v.Loop = voice.Loop;
        v.Kind = kind;
        v.Clip = clip;
        v.Resource = resource;
        return slot;
    }

    /// <summary>Stops what plays the voice and frees its place (nothing for a free place).</summary>
    void Release(int slot)
    {
        if (slot < 0) return;
        ref var v = ref pool[slot];
        if (!v.InUse) return;
        if (v.Kind == VoiceKind.Stream) streams[v.Resource].Halt();
        else
        {
            var sounds = bank[v.Clip];
            Raylib.StopSound(sounds[v.Resource]);
            sounds.Free(v.Resource);
        }
        pool.Release(slot);
    }

    void ApplyVolume(int slot)
    {
        ref var v = ref pool[slot];
        float volume = VoiceMapping.Volume(v.Gain, muted);
        if (v.Kind == VoiceKind.Stream) streams[v.Resource].SetVolume(volume);
        else Raylib.SetSoundVolume(bank[v.Clip][v.Resource], volume);
    }

    int FreeStream()
    {
        for (int i = 0; i < streams.Length; i++)
            if (streams[i].Holder < 0) return i;
        return -1;
    }

    /// <summary>Silent voices still get distinct, valid handles.</summary>
    VoiceHandle SilentHandle()
    {
        silentSerial = silentSerial % int.MaxValue + 1;
        return new VoiceHandle(silentSerial);
    }

    /// <summary>True when Raylib opened a device; a missing native library counts as no device.</summary>
    static bool OpenDevice()
    {
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }
}
