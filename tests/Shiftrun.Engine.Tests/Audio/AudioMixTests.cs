/*
 * Checks how volume, master volume, mute and pitch reach the voices held by the recording output.
 * The gain at the start of a voice is read from StartGain. Later changes are only noted on the
 * source or the world and reach the voice in the audio step, so those tests run a frame before
 * they look at Gain or Pitch. xUnit makes a new instance of the class for each case, so no case
 * sees the rig of another.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Engine.Tests.Audio;

public class AudioMixTests
{
    readonly AudioRig rig = new();

    /// <summary>
    /// The last column is the gain of the one-shot: volume 0.5 times scale 0.5 times master 1 gives
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, false, 1f, 1f)]
    [InlineData(0.5f, 1f, false, false, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, false, false, 1f, 0.25f)]
    [InlineData(0.5f, 1f, false, false, 0.5f, 0.25f)]
    [InlineData(1f, 1f, false, false, 3f, 1f)]     // a loud one-shot is held at full scale
    [InlineData(1f, 1f, true, false, 1f, 0f)]
    [InlineData(1f, 1f, false, true, 1f, 0f)]
    public void Gain_is_volume_times_scale_times_master_and_zero_when_muted(float volume, float master, bool mute, bool globalMute, float scale, float gain)
    {
        rig.World.Audio.MasterVolume = master;
        rig.World.Audio.Muted = globalMute;
        var fx = rig.Source("Fx", AudioRig.Clip("loop", 5f), loop: true);
        fx.Volume = volume;
        fx.Mute = mute;
        fx.Play();
        fx.PlayOneShot(AudioRig.Clip("shot", 1f), scale);

        // The scale belongs to the one-shot alone. With volume 0.5 and scale 0.5 the loop starts
        // at 0.5 while the shot starts at 0.25.
        Assert.Equal(mute || globalMute ? 0f : volume * master, rig.Out.Last("loop")!.StartGain, 5);
        Assert.Equal(gain, rig.Out.Last("shot")!.StartGain, 5);
    }

    [Fact]
    public void Changes_within_a_frame_reach_the_output_once_at_the_audio_step()
    {
        var music = rig.Source("Music", AudioRig.Clip("race", 8f), loop: true);
        music.Volume = 0f;
        music.Play();
        var voice = rig.Out.Last("race")!;

        music.Volume = 0.2f;
        music.Volume = 0.3f;
        music.Pitch = 1.1f;
        // Setters do not touch the voice. The three assignments above become one change that
        // carries the last volume, 0.3, and the pitch.
        Assert.Equal(0, voice.Changes);
        rig.Frames(1);
        Assert.Equal((1, 0.3f, 1.1f), (voice.Changes, voice.Gain, voice.Pitch));

        rig.Frames(5);
        Assert.Equal(1, voice.Changes); // nothing changed, nothing sent
    }

    [Fact]
    public void A_volume_fade_is_sent_every_frame_it_changes()
    {
        var music = rig.Source("Music", AudioRig.Clip("lobby", 8f), loop: true);
        music.Volume = 0f;
        music.Play();
        var voice = rig.Out.Last("lobby")!;
        // The volume starts at 0, so the first step to 0.1 is already a change and ten steps give
        // exactly ten changes.
        for (int i = 1; i <= 10; i++)
        {
            music.Volume = i / 10f;
            rig.Frames(1);
            Assert.Equal(i / 10f, voice.Gain, 5);
        }
        Assert.Equal(10, voice.Changes);
    }

    [Fact]
    public void Mute_master_volume_and_global_mute_reach_playing_voices_and_one_shots()
    {
        // Both clips last 5 s, far longer than the three frames run here, so neither voice can end
        // before the last check.
        var fx = rig.Source("Fx", AudioRig.Clip("swim", 5f), loop: true);
        fx.Volume = 0.5f;
        fx.Play();
        fx.PlayOneShot(AudioRig.Clip("coin", 5f));
        var swim = rig.Out.Last("swim")!;
        var coin = rig.Out.Last("coin")!;

        fx.Mute = true;
        rig.Frames(1);
        Assert.Equal((0f, 0f), (swim.Gain, coin.Gain));
        Assert.True(fx.IsPlaying); // muted sources keep running

        fx.Mute = false;
        rig.World.Audio.MasterVolume = 0.5f;
        rig.Frames(1);
        // Volume 0.5 times master 0.5 gives 0.25. The coin gets the same gain because it was
        // started without a scale of its own.
        Assert.Equal((0.25f, 0.25f), (swim.Gain, coin.Gain));

        rig.World.Audio.Muted = true;
        rig.Frames(1);
        Assert.Equal((0f, 0f), (swim.Gain, coin.Gain));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Volume_is_clamped_to_the_unit_range(float set, float expected)
    {
        var fx = rig.Source();
        fx.Volume = set;
        Assert.Equal(expected, fx.Volume);
    }

    [Fact]
    public void Pitch_is_clamped_and_nan_is_refused()
    {
        var fx = rig.Source("Fx");
        fx.Pitch = 0f;
        Assert.Equal(AudioSource.MinPitch, fx.Pitch);
        fx.Pitch = 100f;
        Assert.Equal(AudioSource.MaxPitch, fx.Pitch);
        // NaN has to be refused explicitly, because it compares false with both limits and would
        // pass through a clamp unchanged.
        Assert.Throws<ArgumentException>(() => fx.Pitch = float.NaN);
        Assert.Throws<ArgumentException>(() => fx.Volume = float.NaN);
        Assert.Throws<ArgumentException>(() => rig.World.Audio.MasterVolume = float.NaN);
    }

    [Fact]
    public void The_audio_step_allocates_nothing_while_sounds_play_and_fade()
    {
        var sources = new AudioSource[8];
        for (int i = 0; i < sources.Length; i++)
        {
            sources[i] = rig.Source("S" + i, AudioRig.Clip("loop" + i, 0.3f), loop: true);
            sources[i].Play();
            // Shots of 1000 s keep their voices alive to the end, where 8 loops and 8 shots make
            // the 16 live voices.
            sources[i].PlayOneShot(AudioRig.Clip("shot" + i, 1000f));
        }
        var audio = rig.World.Audio;
        // Takes one-time allocations of the first call out of the measured part.
        audio.Update(); // warm up

        long allocated = Allocations.Fewest(() =>
        {
            for (int f = 0; f < 100; f++)
            {
                // The volume climbs from 0 to 0.98 in steps of 0.02 and falls back to 0 at frame
                // 50, so it differs from one frame to the next and the path that sends changes is
                // measured too.
                for (int i = 0; i < sources.Length; i++) sources[i].Volume = (f % 50) / 50f;
                audio.Update();
            }
        });

        Assert.Equal(0, allocated);
        Assert.Equal(16, rig.Out.LiveCount);
    }
}
