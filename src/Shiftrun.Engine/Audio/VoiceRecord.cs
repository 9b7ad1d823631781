namespace Shiftrun.Engine.Audio;

/// <summary>One voice a <see cref="RecordingAudioOutput"/> was asked to play, with what happened to it since.</summary>
public sealed class VoiceRecord
{
    internal VoiceRecord(VoiceHandle handle, in VoiceStart start, int startedAtUpdate) => Reset(handle, start, startedAtUpdate);

    /// <summary>Makes the record the one of a new voice (the recorder reuses records that left its history).</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Clip), nameof(Source))]
    internal void Reset(VoiceHandle handle, in VoiceStart start, int startedAtUpdate)
    {
        Handle = handle;
        Clip = start.Clip;
        Source = start.Source;
        OneShot = start.OneShot;
        StartGain = Gain = start.Gain;
        StartPitch = Pitch = start.Pitch;
        Loop = start.Loop;
        StartedAtUpdate = startedAtUpdate;
        Paused = Stopped = false;
        Changes = 0;
        StoppedAtUpdate = -1;
    }

    public VoiceHandle Handle { get; private set; }
    public AudioClip Clip { get; private set; }
    public string ClipName => Clip.Name;
    /// <summary>Name of the object whose source played it.</summary>
    public string Source { get; private set; }
    public bool OneShot { get; private set; }
    public float StartGain { get; private set; }
    public float StartPitch { get; private set; }

    /// <summary>The gain, pitch and loop flag last set.</summary>
    public float Gain { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }
    public bool Stopped { get; internal set; }
    /// <summary>How many times the gain, pitch or loop flag was changed.</summary>
    public int Changes { get; internal set; }

    /// <summary>The recorder's update count when the voice started and stopped (-1 while it plays).</summary>
    public int StartedAtUpdate { get; private set; }
    public int StoppedAtUpdate { get; internal set; } = -1;

    public bool IsPlaying => !Stopped && !Paused;

    public override string ToString() =>
        $"{ClipName} on '{Source}'{(OneShot ? " (one-shot)" : "")}{(Loop ? " looping" : "")} gain {Gain:0.###} pitch {Pitch:0.###}{(Stopped ? " stopped" : Paused ? " paused" : "")}";
}
