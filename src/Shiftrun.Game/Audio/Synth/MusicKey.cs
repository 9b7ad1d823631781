namespace Shiftrun.Game.Audio.Synth;

/// <summary>A tonic and a major or natural-minor scale.</summary>
public readonly record struct MusicKey(int TonicPitchClass, bool Minor)
{
    static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>"A minor", "F major".</summary>
    public static MusicKey Parse(string text)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || parts[1] is not ("major" or "minor")) throw new FormatException($"'{text}' is not a key like 'A minor'.");
        return new MusicKey(((Pitch.Midi(parts[0] + "4") % 12) + 12) % 12, parts[1] == "minor");
    }

    /// <summary>The note is one of the scale's seven.</summary>
    public bool Contains(int midi)
    {
        int degree = (((midi - TonicPitchClass) % 12) + 12) % 12;
        return Array.IndexOf(Minor ? MinorSteps : MajorSteps, degree) >= 0;
    }

    public override string ToString() => Pitch.Name(TonicPitchClass + 60)[..^1] + (Minor ? " minor" : " major");
}
