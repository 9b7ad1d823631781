using System.Runtime.CompilerServices;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>
/// A small step sequencer: notes on a grid of sixteenth notes at a tempo, in a key, over a number of
/// bars of 4/4. It renders a seamless loop: what rings past the last bar comes back in at the start.
/// </summary>
public sealed class Song
{
    public const int StepsPerBeat = 4, BeatsPerBar = 4, StepsPerBar = StepsPerBeat * BeatsPerBar;

    readonly List<NoteEvent> notes = new();

    public string Name { get; }
    public float Tempo { get; }
    public MusicKey Key { get; }
    public int Bars { get; }
    public IReadOnlyList<NoteEvent> Notes => notes;
    public float StepSeconds => 60f / Tempo / StepsPerBeat;
    public int TotalSteps => Bars * StepsPerBar;
    public float LoopSeconds => TotalSteps * StepSeconds;

    public Song(string name, float tempo, string key, int bars)
    {
        if (tempo is < 40f or > 240f) throw new ArgumentOutOfRangeException(nameof(tempo), tempo, "Tempo must be 40 to 240 beats a minute.");
        if (bars < 1) throw new ArgumentOutOfRangeException(nameof(bars), bars, "A song needs at least one bar.");
        Name = name;
        Tempo = tempo;
        Key = MusicKey.Parse(key);
        Bars = bars;
    }

    public Song Note(Instrument instrument, int step, int steps, int midi, float velocity = 1f)
    {
        if (step < 0 || step >= TotalSteps) throw new ArgumentOutOfRangeException(nameof(step), step, $"{Name}: step outside the song's {TotalSteps} steps.");
        if (steps < 1) throw new ArgumentOutOfRangeException(nameof(steps), steps, $"{Name}: a note lasts at least one step.");
        notes.Add(new NoteEvent(instrument, step, steps, midi, velocity));
        return this;
    }

    /// <summary>
    /// A melody from <paramref name="step"/>: notes as "name:steps" ("E5:2 G5:2 -:4", '-' a rest).
    /// Returns the step after the last note.
    /// </summary>
    public int Line(Instrument instrument, int step, string melody, float velocity = 1f)
    {
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 1 || !int.TryParse(token.AsSpan(colon + 1), out int steps))
                throw new FormatException($"{Name}: '{token}' is not a note like 'E5:2'.");
            var name = token[..colon];
            if (name != "-") Note(instrument, step, steps, Pitch.Midi(name), velocity);
            step += steps;
        }
        return step;
    }

    /// <summary>A chord (note names separated by '+', "A3+C4+E4") held for <paramref name="steps"/>.</summary>
    public Song Chord(Instrument instrument, int step, int steps, string chord, float velocity = 1f)
    {
        foreach (var name in chord.Split('+')) Note(instrument, step, steps, Pitch.Midi(name), velocity);
        return this;
    }

    /// <summary>
    /// A drum pattern over every bar: one character per step, 'x' a hit, 'o' a soft hit, '.' nothing.
    /// A pattern shorter than a bar repeats.
    /// </summary>
    public Song Drums(Instrument instrument, string pattern, int fromBar = 0, int toBar = -1)
    {
        if (pattern.Length == 0 || StepsPerBar % pattern.Length != 0) throw new FormatException($"{Name}: a drum pattern must divide a bar of {StepsPerBar} steps.");
        int last = toBar < 0 ? Bars - 1 : toBar;
        for (int step = fromBar * StepsPerBar; step < (last + 1) * StepsPerBar; step++)
        {
            char c = pattern[step % pattern.Length];
            if (c == 'x') Note(instrument, step, 1, 60, 1f);
            else if (c == 'o') Note(instrument, step, 1, 60, 0.5f);
            else if (c != '.') throw new FormatException($"{Name}: '{c}' in a drum pattern; use x, o or '.'.");
        }
        return this;
    }

    /// <summary>
    /// Renders the loop. Each distinct note (instrument, pitch, length, loudness) is rendered once and
    /// laid down wherever it occurs; each drum alternates between two takes so repeated hits are not identical.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip Render(int seed, int sampleRate = SampleBuffer.DefaultSampleRate)
    {
        float step = StepSeconds;
        var loop = new SampleBuffer(LoopSeconds, sampleRate);
        var takes = new Dictionary<(Instrument, int, int, float, int), float[]>();
        int longest = 1;
        foreach (var n in notes) longest = Math.Max(longest, n.Steps);
        // One scratch buffer for every note, so a song does not churn the large-object heap.
        var scratch = new SampleBuffer(longest * step + MaxTail, sampleRate);
        var hits = new int[Enum.GetValues<Instrument>().Length];
        for (int i = 0; i < notes.Count; i++)
        {
            var n = notes[i];
            int take = Instruments.IsDrum(n.Instrument) ? hits[(int)n.Instrument]++ % 2 : 0;
            var key = (n.Instrument, n.Midi, n.Steps, n.Velocity, take);
            if (!takes.TryGetValue(key, out var samples))
            {
                // Gates close a little before the next step so repeated notes stay apart.
                float gate = n.Steps * step * 0.92f;
                Instruments.Play(scratch, n.Instrument, 0f, gate, n.Midi, n.Velocity, seed * 7919 + (int)n.Instrument * 31 + take);
                samples = TakeSound(scratch.Data);
                takes.Add(key, samples);
            }
            // Laid down round the loop: what rings past the end comes back in at the start.
            var d = loop.Data;
            int at = loop.At(n.Step * step);
            for (int k = 0; k < samples.Length; k++)
            {
                int j = at + k;
                while (j >= d.Length) j -= d.Length;
                d[j] += samples[k];
            }
        }
        Dsp.RemoveDc(loop);
        Dsp.Normalize(loop, 0.8f);
        Dsp.SoftClip(loop, 1.2f);
        Dsp.Normalize(loop, 0.85f);
        return loop.ToClip(Name);
    }

    /// <summary>Longest ring after a gate closes, of any instrument.</summary>
    const float MaxTail = 1.5f;

    /// <summary>Copies out the sound up to its last non-zero sample and clears the scratch for the next note.</summary>
    static float[] TakeSound(float[] scratch)
    {
        int end = scratch.Length;
        while (end > 0 && scratch[end - 1] == 0f) end--;
        var sound = scratch[..end];
        Array.Clear(scratch, 0, end);
        return sound;
    }
}
