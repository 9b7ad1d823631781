/*
 * Checks how the recording audio output limits its history. Once the bound is reached, starting a
 * sound takes over the record of a stopped voice instead of creating one, whereas live voices keep
 * theirs even when that exceeds the bound. The tests drive the output directly, without a world or
 * frames.
 */
using Shiftrun.Engine.Audio;
using Shiftrun.Testing;

namespace Shiftrun.Engine.Tests.Audio;

public class RecordingHistoryTests
{
    /// <summary>
    /// A one-second sound that does not loop, with gain 0.5 and pitch 1, the values a reused record
    /// must show.
    /// </summary>
    static VoiceStart Fx(string clip) => new(AudioRig.Clip(clip, 1f), false, 0.5f, 1f, true, "Fx");

    [Fact]
    public void Sounds_past_the_bound_allocate_nothing_and_a_reused_record_reads_as_its_new_voice()
    {
        var output = new RecordingAudioOutput { MaxHistory = 8 };
        var music = output.Start(new VoiceStart(AudioRig.Clip("music", 1f), true, 1f, 1f, false, "Music"));
        var coin = Fx("coin");
        var jump = Fx("jump");
        void Round()
        {
            for (int i = 0; i < 40; i++)
            {
                var h = output.Start(i % 2 == 0 ? coin : jump);
                // Gain, pitch and pause are moved off their starting values, so anything left
                // behind in a reused record would show.
                output.Set(h, 0.2f, 1.5f, true);
                output.SetPaused(h, true);
                output.Stop(h);
                output.Update();
            }
        }
        // The first round fills the history of 8, so the measured rounds run on reused records.
        Round();
        Assert.Equal(0, Allocations.Fewest(Round));

        Assert.Equal(8, output.Voices.Count);
        Assert.True(output.IsPlaying("music"));
        // The music is the oldest voice but was never stopped, so it keeps the first place through
        // every round.
        Assert.Equal(music, output.Voices[0].Handle);
        // The newest record, already stopped. The next start must reuse another one, which the
        // last assertion confirms.
        var fresh = output.Voices[^1];
        output.Start(coin);
        var reused = output.Last("coin")!;
        Assert.Equal(("coin", 0.5f, 1f, false, false, false, 0, -1),
            (reused.ClipName, reused.Gain, reused.Pitch, reused.Loop, reused.Paused, reused.Stopped, reused.Changes, reused.StoppedAtUpdate));
        Assert.Equal(output.Updates, reused.StartedAtUpdate);
        Assert.True(fresh.Stopped);
    }

    [Fact]
    public void Live_voices_stay_recorded_past_the_bound()
    {
        // None of the four voices is stopped, so the list grows to twice its bound.
        var output = new RecordingAudioOutput { MaxHistory = 2 };
        var handles = Enumerable.Range(0, 4).Select(i => output.Start(Fx("loop" + i))).ToArray();
        Assert.Equal(4, output.LiveCount);
        Assert.Equal(handles, output.Voices.Select(v => v.Handle));
        Assert.Throws<ArgumentOutOfRangeException>(() => output.MaxHistory = 0);
    }
}
