namespace Shiftrun.Engine.Audio;

/// <summary>
/// The headless output: plays nothing and records every voice (clip, source, gain, pitch, loop, when it
/// started and stopped) so tests can ask what was heard. It is strict: a handle it does not know, or
/// one already stopped, is an error in the caller.
/// The history is bounded: once full, the oldest stopped voice leaves it and its record is reused for the next
/// voice; the records are made together at the first start, so a running game allocates nothing for its sounds.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly List<VoiceRecord> history = new();
    readonly Stack<VoiceRecord> spare = new();
    readonly Dictionary<int, VoiceRecord> live = new(64);
    int lastId, maxHistory = 1024;
    bool reserved;

    /// <summary>Voices kept at most while stopped ones remain to drop; the oldest stopped go first.</summary>
    public int MaxHistory
    {
        get => maxHistory;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "The history keeps at least one voice.");
            maxHistory = value;
        }
    }

    /// <summary>Every recorded voice in start order (stopped ones too, up to <see cref="MaxHistory"/>).</summary>
    public IReadOnlyList<VoiceRecord> Voices => history;
    public int LiveCount => live.Count;
    /// <summary>Calls of <see cref="Update"/> so far (one per frame).</summary>
    public int Updates { get; private set; }

    public VoiceHandle Start(in VoiceStart voice)
    {
        if (!reserved) Reserve();
        var handle = new VoiceHandle(++lastId);
        TrimHistory();
        VoiceRecord record;
        if (spare.Count > 0) { record = spare.Pop(); record.Reset(handle, voice, Updates); }
        else record = new VoiceRecord(handle, voice, Updates);
        live.Add(handle.Id, record);
        history.Add(record);
        return handle;
    }

    public void Set(VoiceHandle voice, float gain, float pitch, bool loop)
    {
        var r = Live(voice);
        r.Gain = gain;
        r.Pitch = pitch;
        r.Loop = loop;
        r.Changes++;
    }

    public void SetPaused(VoiceHandle voice, bool paused) => Live(voice).Paused = paused;

    public void Stop(VoiceHandle voice)
    {
        var r = Live(voice);
        r.Stopped = true;
        r.StoppedAtUpdate = Updates;
        live.Remove(voice.Id);
    }

    public void Update() => Updates++;

    /// <summary>Voices of the clip started since the last <see cref="Clear"/>.</summary>
    public int CountStarted(string clipName)
    {
        int n = 0;
        for (int i = 0; i < history.Count; i++) if (history[i].ClipName == clipName) n++;
        return n;
    }

    /// <summary>A voice of the clip plays now (started, not paused, not stopped).</summary>
    public bool IsPlaying(string clipName) => FindLive(clipName) is { Paused: false };

    /// <summary>A live voice of the clip (the latest started), or null.</summary>
    public VoiceRecord? FindLive(string clipName)
    {
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var r = history[i];
            if (!r.Stopped && r.ClipName == clipName) return r;
        }
        return null;
    }

    /// <summary>The latest voice of the clip, live or stopped, or null.</summary>
    public VoiceRecord? Last(string clipName)
    {
        for (int i = history.Count - 1; i >= 0; i--) if (history[i].ClipName == clipName) return history[i];
        return null;
    }

    /// <summary>Forgets stopped voices; live ones stay recorded.</summary>
    public void Clear()
    {
        int w = 0;
        for (int i = 0; i < history.Count; i++)
        {
            if (history[i].Stopped) spare.Push(history[i]);
            else history[w++] = history[i];
        }
        history.RemoveRange(w, history.Count - w);
    }

    VoiceRecord Live(VoiceHandle voice) =>
        live.TryGetValue(voice.Id, out var r) ? r : throw new InvalidOperationException($"Voice {voice.Id} is not playing in this output (never started, or already stopped).");

    /// <summary>Makes room for one more voice: at the bound, the oldest stopped one leaves and its record is kept for reuse.</summary>
    void TrimHistory()
    {
        if (history.Count < maxHistory) return;
        int i = history.FindIndex(static r => r.Stopped);
        if (i < 0) return;
        spare.Push(history[i]);
        history.RemoveAt(i);
    }

    /// <summary>The records of a full history, made at once.</summary>
    void Reserve()
    {
        reserved = true;
        history.Capacity = Math.Max(history.Capacity, maxHistory + 16);
        var none = new VoiceStart(Silence, false, 0f, 1f, false, "");
        for (int i = spare.Count; i < maxHistory; i++) spare.Push(new VoiceRecord(default, none, 0));
    }

    static readonly AudioClip Silence = new("silence", new float[] { 0f });
}
