/*
 * Covers Song from text to sound: melody lines, chords and drum patterns become NoteEvents on a
 * grid of 16 steps to the bar, and Render turns those into a looping clip. The early tests read
 * song.Notes and the refusals; the later ones compare slices of rendered samples. At 120 beats a
 * minute a step is 1/8 s and a bar 2 s, which gives the sample offsets used there.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SongTests
{
    [Fact]
    public void A_melody_line_lays_notes_and_rests_on_the_grid()
    {
        var song = new Song("t", 120f, "C major", 1);
        // Line returns the step after its last token: from 2, E5 runs to 4, the rest to 7 and G5
        // to 11. The rest moves the position on but leaves no event.
        int end = song.Line(Instrument.Lead, 2, "E5:2 -:3 G5:4", 0.5f);
        Assert.Equal(11, end);
        Assert.Equal(
            [new NoteEvent(Instrument.Lead, 2, 2, 76, 0.5f), new NoteEvent(Instrument.Lead, 7, 4, 79, 0.5f)],
            song.Notes);
    }

    [Fact]
    public void Chords_and_drum_patterns_become_notes()
    {
        var song = new Song("t", 120f, "C major", 2);
        song.Chord(Instrument.Pad, 0, 16, "C4+E4+G4");
        song.Drums(Instrument.Kick, "x.o.");
        // The last two arguments place this 16-step pattern in bar 1 for one bar, so its x at
        // index 14 becomes step 16 + 14 = 30.
        song.Drums(Instrument.Hat, "..............x.", 1, 1);
        Assert.Equal([60, 64, 67], song.Notes.Where(n => n.Instrument == Instrument.Pad).Select(n => n.Midi));
        var kicks = song.Notes.Where(n => n.Instrument == Instrument.Kick).ToList();
        Assert.Equal(16, kicks.Count);                   // 4 per bar-quarter pattern, 2 bars, every other step
        Assert.Equal(0.5f, kicks[1].Velocity);
        Assert.Equal(30, Assert.Single(song.Notes, n => n.Instrument == Instrument.Hat).Step);
    }

    /// <summary>
    /// In turn: no length, a length that is not a number, no note name, and a letter that is not a
    /// note.
    /// </summary>
    [Theory]
    [InlineData("E5")]
    [InlineData("E5:x")]
    [InlineData(":2")]
    [InlineData("Q5:2")]
    public void Bad_melody_text_is_refused(string melody) =>
        Assert.Throws<FormatException>(() => new Song("t", 120f, "C major", 1).Line(Instrument.Lead, 0, melody));

    [Fact]
    public void Notes_outside_the_song_and_bad_patterns_are_refused()
    {
        var song = new Song("t", 120f, "C major", 1);
        // A one-bar song has steps 0 to 15, so 16 is the first step outside it.
        Assert.Throws<ArgumentOutOfRangeException>(() => song.Note(Instrument.Lead, 16, 1, 60));
        Assert.Throws<ArgumentOutOfRangeException>(() => song.Note(Instrument.Lead, 0, 0, 60));
        Assert.Throws<FormatException>(() => song.Drums(Instrument.Kick, "x.."));
        Assert.Throws<FormatException>(() => song.Drums(Instrument.Kick, "x..y"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Song("t", 20f, "C major", 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Song("t", 120f, "C major", 0));
    }

    [Fact]
    public void A_note_that_rings_past_the_end_comes_back_in_at_the_start()
    {
        var song = new Song("tail", 120f, "C major", 1);  // 2 s loop
        // Step 15 runs from 1.875 s to 2 s, the very end of the loop, so all of the release has to
        // be folded back.
        song.Note(Instrument.Pad, 15, 1, 60);             // last step; the pad's release rings on
        var clip = song.Render(seed: 1);
        Assert.Equal(2f, clip.Length, 3);
        var s = clip.Samples;
        Assert.True(SampleStats.Rms(s.Slice(0, 2205)) > 0.01f, "the tail should wrap round to the start");
        // Sample 22050 is 0.5 s in, by which time the wrapped tail must have died away.
        Assert.True(SampleStats.Rms(s.Slice(44100 / 2, 2205)) < 1e-4f, "the middle of the loop is silent");
        Assert.True(SampleStats.WrapJump(s) <= SampleStats.TypicalStep(s));
    }

    [Fact]
    public void Repeated_notes_sound_alike()
    {
        var song = new Song("t", 120f, "C major", 1);
        song.Note(Instrument.Pluck, 0, 2, 60).Note(Instrument.Pluck, 8, 2, 60);
        // Exact equality also needs the first pluck to have faded out before step 8, and the
        // second to leave nothing that wraps onto the start.
        var s = song.Render(seed: 3).Samples;
        // Steps are 1/8 s at 120 beats a minute: step 8 starts at 1 s.
        Assert.True(s.Slice(0, 4000).SequenceEqual(s.Slice(44100, 4000)));
    }

    [Fact]
    public void Drum_hits_alternate_between_two_takes()
    {
        var song = new Song("t", 120f, "C major", 1);
        // The pattern repeats through the bar, with hits on steps 0, 4, 8 and 12; takes alternate,
        // so steps 0 and 8 share one.
        song.Drums(Instrument.Hat, "x...");
        var s = song.Render(seed: 3).Samples;
        Assert.False(s.Slice(0, 2000).SequenceEqual(s.Slice(22050, 2000)));  // step 4
        Assert.True(s.Slice(0, 2000).SequenceEqual(s.Slice(44100, 2000)));   // step 8
    }
}
