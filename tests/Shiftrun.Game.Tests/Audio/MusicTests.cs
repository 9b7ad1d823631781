/*
 * Checks the three composed tunes both as note data and as rendered clips. Make builds a fresh
 * Song for tests that look at notes, key and tempo, while SoundLibrary supplies the finished clip
 * under the song's name for tests of length and loudness. Songs feeds the checks that each tune
 * must pass.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class MusicTests
{
    public static TheoryData<string> Songs() => new() { "lobby", "raceA", "raceB" };

    /// <summary>
    /// Any name not listed falls through to RaceB, so a name added to Songs needs its own arm here
    /// or RaceB is merely tested again.
    /// </summary>
    static Song Make(string which) => which switch
    {
        "lobby" => MusicTracks.Lobby(),
        "raceA" => MusicTracks.RaceA(),
        _ => MusicTracks.RaceB(),
    };

    [Fact]
    public void The_two_race_tunes_differ_in_tempo_and_key_and_from_the_lobby_tune()
    {
        var a = MusicTracks.RaceA();
        var b = MusicTracks.RaceB();
        var lobby = MusicTracks.Lobby();
        Assert.NotEqual(a.Tempo, b.Tempo);
        Assert.NotEqual(a.Key, b.Key);
        Assert.True(lobby.Tempo < a.Tempo && lobby.Tempo < b.Tempo, "the lobby tune is the calm one");
        Assert.NotEqual(lobby.Key, a.Key);
        Assert.NotEqual(lobby.Key, b.Key);
    }

    [Theory, MemberData(nameof(Songs))]
    public void Every_pitched_note_belongs_to_the_tune_s_key(string which)
    {
        var song = Make(which);
        foreach (var n in song.Notes)
            if (!Instruments.IsDrum(n.Instrument))
                Assert.True(song.Key.Contains(n.Midi), $"{song.Name}: {Pitch.Name(n.Midi)} at step {n.Step} is not in {song.Key}");
    }

    [Theory, MemberData(nameof(Songs))]
    public void A_tune_is_a_loop_of_whole_bars_between_8_and_16_seconds(string which)
    {
        var song = Make(which);
        var clip = SoundLibrary.Get(song.Name);
        // Beats divided by tempo give the length: 8 bars of 4 beats at 128 beats a minute last 32
        // * 60 / 128 = 15 s.
        float bars = song.Bars * Song.BeatsPerBar * 60f / song.Tempo;
        Assert.Equal(bars, clip.Length, 3);
        Assert.InRange(clip.Length, 8f, 16f);
        Assert.Equal(SoundKind.Music, SoundLibrary.Entry(song.Name).Kind);
    }

    [Theory, MemberData(nameof(Songs))]
    public void Every_bar_has_a_beat_and_a_tune(string which)
    {
        var song = Make(which);
        for (int bar = 0; bar < song.Bars; bar++)
        {
            // The range is half open, so a note on a bar line counts for the bar it opens. A note
            // held over from the bar before does not count, since only its start step is looked
            // at.
            int from = bar * Song.StepsPerBar, to = from + Song.StepsPerBar;
            Assert.Contains(song.Notes, n => n.Instrument == Instrument.Kick && n.Step >= from && n.Step < to);
            Assert.Contains(song.Notes, n => n.Instrument == Instrument.Bass && n.Step >= from && n.Step < to);
            // The or belongs to the pattern, so the step limits after it apply to all three
            // instruments.
            Assert.Contains(song.Notes, n => n.Instrument is Instrument.Lead or Instrument.Bell or Instrument.Pluck && n.Step >= from && n.Step < to);
        }
    }

    [Fact]
    public void The_race_tune_s_beats_fall_on_its_tempo()
    {
        // Kick drums land every beat in the first race tune: the loudest moments repeat at 60/128 s.
        var clip = SoundLibrary.Get(SoundNames.MusicRace1);
        var s = clip.Samples;
        // At 44100 samples a second this rounds 20671.875 to 20672. The error of an eighth of a
        // sample per beat is tiny beside the 10 ms window, even after 16 beats.
        int beat = (int)MathF.Round(60f / 128f * clip.SampleRate);
        int window = clip.SampleRate / 100;
        float onBeat = 0f, offBeat = 0f;
        for (int k = 0; k < 16; k++)
        {
            onBeat += SampleStats.Rms(s.Slice(k * beat, window));
            // Five eighths of a beat falls midway between two quarter-beat steps, away from the
            // onset of notes on the grid.
            offBeat += SampleStats.Rms(s.Slice(k * beat + beat / 2 + beat / 8, window));
        }
        Assert.True(onBeat > 1.5f * offBeat, $"on the beat {onBeat}, between beats {offBeat}");
    }
}
