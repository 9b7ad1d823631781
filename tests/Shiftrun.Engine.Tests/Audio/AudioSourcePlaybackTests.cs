/*
 * Checks playing, pausing, looping, stopping and one-shots of an AudioSource against the voices it
 * starts on the recording output. A source has one main clip, which IsPlaying, IsPaused and Time
 * describe, and separate one-shots, counted by OneShotCount. Tests start a sound, advance the
 * world in frames of 1/60 s and compare the source with its voices. Checks near the end of a clip
 * stay about a frame to either side, since sums of 1/60 in floats are not exact.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Engine.Tests.Audio;

public class AudioSourcePlaybackTests
{
    readonly AudioRig rig = new();

    [Fact]
    public void Play_starts_one_voice_with_clip_source_loop_and_volume()
    {
        var music = rig.Source("Music", AudioRig.Clip("lobby", 2f), loop: true);
        music.Volume = 0.4f;
        music.Play();

        var v = Assert.Single(rig.Out.Voices);
        Assert.Equal(("lobby", "Music", true, false), (v.ClipName, v.Source, v.Loop, v.OneShot));
        Assert.Equal(0.4f, v.StartGain);
        Assert.True(music.IsPlaying);
        Assert.True(rig.Out.IsPlaying("lobby"));
    }

    /// <summary>
    /// The frame count is length / pitch * 60: 0.5 s at pitch 2 takes 15 frames. The time scale has
    /// no part in it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 30)]
    [InlineData(0.5f, 2f, 1f, 15)]
    [InlineData(0.5f, 0.5f, 1f, 60)]
    [InlineData(0.5f, 1f, 0f, 30)] // game paused: sound still runs on real time
    [InlineData(0.5f, 1f, 3f, 30)]
    public void A_clip_that_does_not_loop_ends_after_length_over_pitch_of_real_time(float length, float pitch, float timeScale, int frames)
    {
        rig.World.Time.Scale = timeScale;
        var fx = rig.Source("Fx", AudioRig.Clip("coin", length));
        fx.Pitch = pitch;
        fx.Play();

        rig.Frames(frames - 1);
        Assert.True(fx.IsPlaying);
        // Time is the position in the clip, not the time elapsed: at pitch 2, 14 frames give 14 /
        // 60 * 2 = 0.4667 s.
        Assert.Equal((frames - 1) * AudioRig.Frame * pitch, fx.Time, 3);

        // Goes one frame past the computed end, so that rounding cannot leave the clip just short
        // of it.
        rig.Frames(2);
        Assert.False(fx.IsPlaying);
        // After the end Time is back at 0 and does not stay at the clip's length.
        Assert.Equal(0f, fx.Time);
        Assert.True(rig.Out.Last("coin")!.Stopped);
        Assert.Equal(0, rig.World.Audio.VoiceCount);
    }

    /// <summary>
    /// Calls Play from inside a frame's update, before the audio step of that frame. The frame
    /// check keeps later updates from restarting the clip.
    /// </summary>
    sealed class PlaysOnFirstFrame : Behaviour
    {
        protected internal override void OnUpdate()
        {
            var source = GetComponent<AudioSource>()!;
            if (World.Time.FrameCount == 1) source.Play();
        }
    }

    [Fact]
    public void A_clip_played_during_a_frame_starts_counting_from_the_next_frame()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("coin", 1f));
        fx.Object.AddComponent<PlaysOnFirstFrame>();
        rig.Frames(1);
        Assert.True(fx.IsPlaying);
        // The audio step of the frame that started the clip does not advance it, so 30 frames in
        // all give 29 frames of playing time.
        Assert.Equal(0f, fx.Time);
        rig.Frames(29);
        Assert.Equal(29 * AudioRig.Frame, fx.Time, 4);
    }

    [Fact]
    public void A_pitch_change_while_playing_changes_how_fast_the_clip_runs_out()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("whoosh", 1f));
        fx.Play();
        rig.Frames(30);         // 0.5 s at pitch 1
        // The new pitch applies from here on and the 0.5 s already played is kept. 14 frames at
        // pitch 2 reach 0.9667 s, and two more pass the end at 1.0333 s.
        fx.Pitch = 2f;
        rig.Frames(14);         // +0.4667 s
        Assert.True(fx.IsPlaying);
        rig.Frames(2);          // past 1 s
        Assert.False(fx.IsPlaying);
        Assert.Equal(2f, rig.Out.Last("whoosh")!.Pitch);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var loop = rig.Source("Swim", AudioRig.Clip("swim", 0.5f), loop: true);
        loop.Play();
        rig.Frames(75); // 1.25 s
        Assert.True(loop.IsPlaying);
        // 1.25 s is two full rounds of 0.5 s and 0.25 s of the third.
        Assert.Equal(0.25f, loop.Time, 3);
        // Wrapping stays on the same voice; a second start would mean the loop was restarted.
        Assert.Equal(1, rig.Out.CountStarted("swim"));
    }

    [Fact]
    public void Switching_loop_off_lets_the_clip_end_at_its_next_end()
    {
        var loop = rig.Source("Swim", AudioRig.Clip("swim", 0.5f), loop: true);
        loop.Play();
        rig.Frames(40); // 0.1667 s into the second round
        // The total time run is already past the clip's length, yet the clip must not end at once.
        // The current round has 0.3333 s left, which is 20 frames, and 21 are run.
        loop.Loop = false;
        rig.Frames(1);
        Assert.False(rig.Out.Last("swim")!.Loop);
        rig.Frames(20);
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void Play_again_restarts_from_the_beginning_with_a_new_voice()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("tick", 1f));
        fx.Play();
        rig.Frames(20);
        // A restart replaces the voice and does not rewind it: two are started, one is live and
        // the first is stopped.
        fx.Play();
        Assert.Equal(0f, fx.Time);
        Assert.Equal(2, rig.Out.CountStarted("tick"));
        Assert.Equal(1, rig.Out.LiveCount);
        Assert.True(rig.Out.Voices[0].Stopped);
    }

    [Fact]
    public void Pause_holds_the_time_and_UnPause_goes_on_from_there()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("jingle", 0.5f));
        fx.Play();
        rig.Frames(15);
        fx.Pause();
        Assert.False(fx.IsPlaying);
        Assert.True(fx.IsPaused);
        // Unlike a volume change, a pause reaches the voice at once, without a frame in between.
        Assert.True(rig.Out.Last("jingle")!.Paused);

        // 100 frames are over three times the clip's length, so a clock that kept running would
        // have ended the clip.
        rig.Frames(100);
        Assert.Equal(0.25f, fx.Time, 3);

        fx.UnPause();
        Assert.True(fx.IsPlaying);
        Assert.False(rig.Out.Last("jingle")!.Paused);
        // At 0.25 s of 0.5 s, 15 frames remain: after 14 the clip still plays, after 16 it has
        // ended.
        rig.Frames(14);
        Assert.True(fx.IsPlaying);
        rig.Frames(2);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_clip_and_every_one_shot()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("spin", 3f));
        fx.Play();
        fx.PlayOneShot(AudioRig.Clip("click", 1f));
        fx.PlayOneShot(AudioRig.Clip("click", 1f));
        fx.Stop();

        // No frame is run after Stop, so all three voices must end within the call itself.
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.OneShotCount);
        Assert.Equal(0, rig.Out.LiveCount);
        Assert.All(rig.Out.Voices, v => Assert.True(v.Stopped));
        Assert.Equal(0, rig.World.Audio.VoiceCount);
    }

    [Fact]
    public void One_shots_overlap_each_run_to_its_own_end_and_leave_the_clip_alone()
    {
        var fx = rig.Source("Fx");
        fx.Volume = 0.8f;
        var coin = AudioRig.Clip("coin", 0.25f);
        fx.PlayOneShot(coin);
        rig.Frames(6);
        // Starts 6 frames after the first, so the two one-shots overlap but end 6 frames apart.
        fx.PlayOneShot(coin, 0.5f);

        // One-shots do not count as playing; IsPlaying speaks for the main clip only.
        Assert.False(fx.IsPlaying);
        Assert.Equal(2, fx.OneShotCount);
        Assert.Equal(new[] { 0.8f, 0.4f }, rig.Out.Voices.Select(v => v.StartGain));
        Assert.All(rig.Out.Voices, v => Assert.True(v.OneShot && !v.Loop));

        rig.Frames(11); // first has run 0.2833 s
        Assert.Equal(1, fx.OneShotCount);
        Assert.True(rig.Out.Voices[0].Stopped);
        // The second has now run 17 frames, 0.2833 s, and is past its 0.25 s as well.
        rig.Frames(6);
        Assert.Equal(0, fx.OneShotCount);
        Assert.Equal(2, rig.Out.CountStarted("coin"));
    }

    [Fact]
    public void Past_the_one_shot_limit_the_oldest_one_shot_makes_room()
    {
        var fx = rig.Source("Fx");
        // The <= starts one more than the limit, so exactly one, hit0, has to give way.
        for (int i = 0; i <= AudioSource.MaxOneShots; i++) fx.PlayOneShot(AudioRig.Clip("hit" + i, 1f));
        Assert.Equal(AudioSource.MaxOneShots, fx.OneShotCount);
        Assert.True(rig.Out.Last("hit0")!.Stopped);
        Assert.True(rig.Out.IsPlaying("hit1"));
        Assert.True(rig.Out.IsPlaying("hit" + AudioSource.MaxOneShots));
    }

    [Fact]
    public void Changing_the_clip_stops_the_clip_that_plays()
    {
        var music = rig.Source("Music", AudioRig.Clip("race1", 4f), loop: true);
        music.Play();
        // Setting the clip ends the old voice but does not start the new clip; that takes another
        // Play.
        music.Clip = AudioRig.Clip("race2", 4f);
        Assert.False(music.IsPlaying);
        Assert.True(rig.Out.Last("race1")!.Stopped);
        music.Play();
        Assert.True(rig.Out.IsPlaying("race2"));
    }

    [Fact]
    public void Play_without_a_clip_names_the_object()
    {
        var e = Assert.Throws<InvalidOperationException>(() => rig.Source("Jukebox").Play());
        // The message must carry the object's name, so that the source without a clip can be found
        // in a scene.
        Assert.Contains("Jukebox", e.Message);
        Assert.Throws<ArgumentNullException>(() => rig.Source().PlayOneShot(null!));
    }

    [Fact]
    public void A_disabled_source_plays_nothing()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("coin", 1f));
        fx.Enabled = false;
        // Playing on a disabled source is ignored without an exception, for the clip and for
        // one-shots.
        fx.Play();
        fx.PlayOneShot(AudioRig.Clip("pop", 1f));
        Assert.Empty(rig.Out.Voices);
        Assert.False(fx.IsPlaying);
    }
}
