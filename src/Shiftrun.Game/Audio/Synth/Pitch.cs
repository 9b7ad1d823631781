namespace Shiftrun.Game.Audio.Synth;

/// <summary>Notes by name ("C4", "F#3", "Bb5") or MIDI number (A4 = 69 = 440 Hz).</summary>
public static class Pitch
{
    static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Frequency(string note) => Frequency(Midi(note));

    /// <summary>MIDI number of a note name: letter, any number of '#' or 'b', octave (C4 = 60, middle C).</summary>
    public static int Midi(string note)
    {
        if (string.IsNullOrEmpty(note)) throw new FormatException("A note name is empty.");
        char letter = char.ToUpperInvariant(note[0]);
        if (letter is < 'A' or > 'G') throw new FormatException($"'{note}' is not a note: it must start with A to G.");
        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        for (; i < note.Length && (note[i] == '#' || note[i] == 'b'); i++) semitone += note[i] == '#' ? 1 : -1;
        if (i == note.Length || !int.TryParse(note.AsSpan(i), out int octave) || octave is < -1 or > 9)
            throw new FormatException($"'{note}' is not a note: it must end in an octave from -1 to 9.");
        return (octave + 1) * 12 + semitone;
    }

    static readonly string[] SharpNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    /// <summary>The sharp name of a MIDI number 0..127 ("C#4").</summary>
    public static string Name(int midi)
    {
        if (midi is < 0 or > 127) throw new ArgumentOutOfRangeException(nameof(midi), midi, "MIDI notes run from 0 to 127.");
        return SharpNames[midi % 12] + (midi / 12 - 1);
    }
}
