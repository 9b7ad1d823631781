namespace Shiftrun.Engine.Audio;

/// <summary>
/// Plays a clip (looping or not) and any number of one-shots. Playback runs on unscaled time, like a
/// sound device: a non-looping clip ends after its length divided by the pitch. Disabling or
/// destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f, MaxPitch = 4f;
    /// <summary>One-shots a source keeps at once; a new one past this stops the oldest.</summary>
    public const int MaxOneShots = 16;

    AudioClip? clip;
    bool loop;
    float volume = 1f, pitch = 1f;
    bool mute;

    VoiceHandle voice;
    double position;
    int startFrame;
    bool paused;
    float pushedGain, pushedPitch;
    bool pushedLoop;

    readonly OneShotVoice[] shots = new OneShotVoice[MaxOneShots];
    int shotCount;

    /// <summary>Changing the clip stops the clip that plays (one-shots go on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            StopMain();
            clip = value;
        }
    }

    public bool Loop { get => loop; set => loop = value; }

    /// <summary>In [0, 1]; values outside are clamped. Changes reach the output in the frame's audio step.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? throw new ArgumentException($"Audio source on '{OwnerName}': volume is NaN.", nameof(value)) : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, clamped to [<see cref="MinPitch"/>, <see cref="MaxPitch"/>].</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? throw new ArgumentException($"Audio source on '{OwnerName}': pitch is NaN.", nameof(value)) : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>A muted source goes on playing silently (its time runs).</summary>
    public bool Mute { get => mute; set => mute = value; }

    /// <summary>Plays the clip whenever the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The clip plays and is not paused (one-shots do not count).</summary>
    public bool IsPlaying => voice.IsValid && !paused;
    public bool IsPaused => voice.IsValid && paused;
    /// <summary>Seconds into the clip that plays; 0 when none does.</summary>
    public float Time => voice.IsValid ? (float)position : 0f;
    public int OneShotCount => shotCount;

    protected internal override void OnEnable()
    {
        World.Audio.Register(this);
        if (PlayOnEnable && clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        World.Audio.Unregister(this);
    }

    /// <summary>Plays the clip from its start (also when it already plays or is paused).</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        if (clip == null) throw new InvalidOperationException($"Audio source on '{OwnerName}' has no clip to play.");
        StopMain();
        var audio = World.Audio;
        float gain = audio.GainOf(this, 1f);
        voice = audio.StartVoice(new VoiceStart(clip, loop, gain, pitch, false, OwnerName));
        position = 0;
        startFrame = World.Time.FrameCount;
        paused = false;
        pushedGain = gain;
        pushedPitch = pitch;
        pushedLoop = loop;
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (float.IsNaN(volumeScale)) throw new ArgumentException($"Audio source on '{OwnerName}': one-shot volume scale is NaN.", nameof(volumeScale));
        if (!CanPlay()) return;
        if (shotCount == MaxOneShots) StopShot(0);
        var audio = World.Audio;
        volumeScale = Math.Max(0f, volumeScale);
        float gain = audio.GainOf(this, volumeScale);
        ref var s = ref shots[shotCount++];
        s.Handle = audio.StartVoice(new VoiceStart(oneShot, false, gain, pitch, true, OwnerName));
        s.Length = oneShot.Length;
        s.Scale = volumeScale;
        s.Position = 0;
        s.StartFrame = World.Time.FrameCount;
        s.Paused = false;
        s.PushedGain = gain;
        s.PushedPitch = pitch;
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopMain();
        while (shotCount > 0) StopShot(shotCount - 1);
    }

    /// <summary>Holds the clip and the one-shots where they are; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    void SetPaused(bool value)
    {
        var audio = World.Audio;
        var output = audio.Output;
        // A voice unpaused while the app is held stays silent until the app comes back.
        bool atOutput = value || audio.Held;
        if (voice.IsValid && paused != value) { paused = value; output.SetPaused(voice, atOutput); }
        for (int i = 0; i < shotCount; i++)
        {
            ref var s = ref shots[i];
            if (s.Paused == value) continue;
            s.Paused = value;
            output.SetPaused(s.Handle, atOutput);
        }
    }

    /// <summary>Holds (or lets go of) every voice of this source that is not paused by itself.</summary>
    internal void ApplyHold(bool held)
    {
        var output = World.Audio.Output;
        if (voice.IsValid && !paused) output.SetPaused(voice, held);
        for (int i = 0; i < shotCount; i++)
            if (!shots[i].Paused) output.SetPaused(shots[i].Handle, held);
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"Audio source on '{OwnerName}' is disabled or destroyed and cannot play.");
        return false;
    }

    string OwnerName => Object?.Name ?? "(no object)";

    void StopMain()
    {
        if (!voice.IsValid) return;
        var v = voice;
        voice = VoiceHandle.None;
        paused = false;
        position = 0;
        World.Audio.StopVoice(v);
    }

    void StopShot(int index)
    {
        var h = shots[index].Handle;
        shotCount--;
        for (int i = index; i < shotCount; i++) shots[i] = shots[i + 1];
        shots[shotCount] = default;
        World.Audio.StopVoice(h);
    }

    /// <summary>The frame's audio step: runs the clocks, ends what has run out, pushes changes to the output.</summary>
    internal void Advance(AudioSystem audio, float unscaledDelta, int frame)
    {
        if (voice.IsValid)
        {
            if (!paused && frame != startFrame)
            {
                position += unscaledDelta * pitch;
                float length = clip!.Length;
                if (position >= length)
                {
                    if (loop) position %= length;
                    else StopMain();
                }
            }
            if (voice.IsValid)
            {
                float gain = audio.GainOf(this, 1f);
                if (gain != pushedGain || pitch != pushedPitch || loop != pushedLoop)
                {
                    pushedGain = gain;
                    pushedPitch = pitch;
                    pushedLoop = loop;
                    audio.Output.Set(voice, gain, pitch, loop);
                }
            }
        }

        for (int i = shotCount - 1; i >= 0; i--)
        {
            ref var s = ref shots[i];
            if (!s.Paused && frame != s.StartFrame)
            {
                s.Position += unscaledDelta * pitch;
                if (s.Position >= s.Length) { StopShot(i); continue; }
            }
            float gain = audio.GainOf(this, s.Scale);
            if (gain != s.PushedGain || pitch != s.PushedPitch)
            {
                s.PushedGain = gain;
                s.PushedPitch = pitch;
                audio.Output.Set(s.Handle, gain, pitch, false);
            }
        }
    }
}
