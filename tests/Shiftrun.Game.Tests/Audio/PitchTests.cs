/*
 * Pins down how note names, MIDI numbers, frequencies and keys relate in Pitch and MusicKey. Names
 * are parsed to numbers and numbers turned back into names, with malformed text and out-of-range
 * numbers refused. Key membership is tested on numbers, which makes it independent of how a note
 * is spelled.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class PitchTests
{
    /// <summary>
    /// The octave digit belongs to the letter and accidentals are added afterwards: Cb4 is 60 - 1 =
    /// 59, B#3 is 59 + 1 = 60 and F##2 is 41 + 2 = 43.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("Cb4", 59)]
    [InlineData("B#3", 60)]
    [InlineData("F##2", 43)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_give_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Midi(name));

    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("C4x")]
    public void Bad_note_names_are_refused(string name)
    {
        var e = Assert.Throws<FormatException>(() => Pitch.Midi(name));
        if (name.Length > 0) Assert.Contains(name, e.Message);
    }

    /// <summary>
    /// Twelve semitones double the frequency, so 60, nine below A4, gives 440 * 2^(-9/12) =
    /// 261.6256.
    /// </summary>
    [Theory]
    [InlineData(69, 440f)]
    [InlineData(81, 880f)]
    [InlineData(57, 220f)]
    [InlineData(60, 261.6256f)]
    public void Frequencies_are_equal_tempered_from_a440(int midi, float hz) => Assert.Equal(hz, Pitch.Frequency(midi), 2);

    [Fact]
    public void Names_and_numbers_round_trip()
    {
        // The trip starts from numbers because names need not survive it: C#4 and Db4 are both 61.
        for (int midi = 0; midi <= 127; midi++) Assert.Equal(midi, Pitch.Midi(Pitch.Name(midi)));
        Assert.Throws<ArgumentOutOfRangeException>(() => Pitch.Name(128));
    }

    [Theory]
    [InlineData("A minor", new[] { "A4", "B4", "C5", "D5", "E5", "F5", "G5" }, new[] { "G#4", "C#5", "F#5" })]
    [InlineData("E minor", new[] { "E4", "F#4", "G4", "A4", "B4", "C5", "D5" }, new[] { "F4", "D#5", "G#4" })]
    [InlineData("F major", new[] { "F4", "G4", "A4", "Bb4", "C5", "D5", "E5" }, new[] { "B4", "F#4", "Eb5" })]
    public void A_key_holds_its_seven_notes_in_every_octave(string key, string[] inside, string[] outside)
    {
        var k = MusicKey.Parse(key);
        foreach (var n in inside)
        {
            Assert.True(k.Contains(Pitch.Midi(n)), $"{n} in {key}");
            // Taking off 24 semitones keeps the pitch class, so membership must not change.
            Assert.True(k.Contains(Pitch.Midi(n) - 24), $"{n} two octaves down in {key}");
        }
        foreach (var n in outside) Assert.False(k.Contains(Pitch.Midi(n)), $"{n} not in {key}");
    }

    [Theory]
    [InlineData("A")]
    [InlineData("A dorian")]
    [InlineData("minor")]
    public void Bad_keys_are_refused(string key) => Assert.Throws<FormatException>(() => MusicKey.Parse(key));
}
