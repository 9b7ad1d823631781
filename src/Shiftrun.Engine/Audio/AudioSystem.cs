namespace Shiftrun.Engine.Audio;

/// <summary>
/// The enabled audio sources, the master volume and mute, and the output that plays the voices.
/// Once a frame (<see cref="Update"/>) the sources' clocks run and their changes go to the output.
/// </summary>
public sealed class AudioSystem
{
    readonly World world;
    readonly List<AudioSource> sources = new();
    IAudioOutput output = new RecordingAudioOutput();
    float masterVolume = 1f;
    int voiceCount;

    internal AudioSystem(World world) => this.world = world;

    /// <summary>The host's output; headless it is a <see cref="RecordingAudioOutput"/>. Set it before anything plays.</summary>
    public IAudioOutput Output
    {
        get => output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == output) return;
            if (voiceCount > 0) throw new InvalidOperationException($"The audio output cannot change while {voiceCount} voices play; set it before anything plays.");
            output = value;
        }
    }

    /// <summary>The output as a recorder (tests), or null when the host plays real sound.</summary>
    public RecordingAudioOutput? Recorder => output as RecordingAudioOutput;

    /// <summary>Scales every voice; in [0, 1], clamped.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsNaN(value) ? throw new ArgumentException("Master volume is NaN.", nameof(value)) : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences every voice (they go on running).</summary>
    public bool Muted { get; set; }

    /// <summary>True while the app is in the background: the voices playing then are held at the output where they are.</summary>
    public bool Held { get; private set; }

    internal void SetHeld(bool held)
    {
        if (Held == held) return;
        Held = held;
        for (int i = 0; i < sources.Count; i++) sources[i].ApplyHold(held);
    }

    /// <summary>Voices started and not yet stopped.</summary>
    public int VoiceCount => voiceCount;
    /// <summary>Enabled audio sources.</summary>
    public int SourceCount => sources.Count;

    internal void Register(AudioSource source) => sources.Add(source);
    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal float GainOf(AudioSource source, float scale) =>
        Muted || source.Mute ? 0f : Math.Clamp(source.Volume * scale * masterVolume, 0f, 1f);

    internal VoiceHandle StartVoice(in VoiceStart start)
    {
        var handle = output.Start(start);
        if (!handle.IsValid) throw new InvalidOperationException($"The audio output returned no voice for '{start.Clip.Name}'.");
        voiceCount++;
        return handle;
    }

    internal void StopVoice(VoiceHandle handle)
    {
        voiceCount--;
        output.Stop(handle);
    }

    internal void Update()
    {
        float dt = world.Time.UnscaledDelta;
        int frame = world.Time.FrameCount;
        // Sources only leave the list when disabled, which never happens inside this walk.
        for (int i = 0; i < sources.Count; i++) sources[i].Advance(this, dt, frame);
        output.Update();
    }
}
