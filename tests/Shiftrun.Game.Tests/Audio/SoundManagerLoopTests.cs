/*
 * Checks the looping sounds: five hero loops switched by a bool, and the footsteps, which are
 * requested repeatedly and stopped separately. Each test drives the sound manager through a
 * SoundRig, runs frames where time matters, and inspects both the voice in the output and the
 * source that owns it. A repeated request must not start a second voice, and a stop has to work
 * whatever the sound setting is. Footsteps also keep the flag isPlayFootStep, which records the
 * request and not whether anything is heard.
 */
using Shiftrun.Game.Audio;
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SoundManagerLoopTests
{
    /// <summary>
    /// Method, source name and clip. The new-level test also reads the source names from here, so a
    /// loop added to this table must be stopped by a new level too.
    /// </summary>
    public static TheoryData<string, string, string> Loops => new()
    {
        { "PlayRopeLoop", "rope_loop", SoundNames.RopeLoop },
        { "PlayClimbLoop", "climb_loop", SoundNames.ClimbLoop },
        { "PlayFlyLoop", "fly_loop", SoundNames.FlyLoop },
        { "PlaySwim", "swim", SoundNames.SwimLoop },
        { "PlayGun_Shot", "gun_shot", SoundNames.GunShotLoop },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_hero_loop_starts_once_on_its_source_goes_on_looping_and_stops_when_switched_off(string method, string source, string clip)
    {
        var rig = new SoundRig();

        rig.Call(method, true);
        rig.Frames(2);
        rig.Call(method, true); // asking again keeps the loop going

        var voice = rig.Live(clip);
        Assert.True(voice.Loop);
        Assert.Equal(1, rig.Out.CountStarted(clip));
        Assert.Same(voice.Clip, rig.SourceNamed(source).Clip);
        // Twice the clip's length is long enough for a voice that did not loop to have ended.
        rig.Seconds(voice.Clip.Length * 2f);
        Assert.True(rig.SourceNamed(source).IsPlaying);

        rig.Call(method, false);
        Assert.True(voice.Stopped);
        Assert.False(rig.SourceNamed(source).IsPlaying);
        rig.Call(method, false); // a second stop is harmless

        rig.Call(method, true);
        // The count goes from 1 to 2, which shows that stopping leaves the loop ready to start
        // again.
        Assert.Equal(2, rig.Out.CountStarted(clip));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void With_sound_off_a_hero_loop_does_not_start(string method, string source, string clip)
    {
        var rig = new SoundRig(soundSetting: 0);

        rig.Call(method, true);

        Assert.Equal(0, rig.Out.CountStarted(clip));
        Assert.False(rig.SourceNamed(source).IsPlaying);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_started_before_sound_was_switched_off_falls_silent_and_still_stops_when_switched_off(string method, string source, string clip)
    {
        var rig = new SoundRig();
        rig.Call(method, true);
        var voice = rig.Live(clip);

        rig.Prefs.SetInt(Game.Data.Helper.SoundSetting, 0);
        // Writing the preference is followed by ApplySettings and a frame before the gain of the
        // running voice is read.
        rig.Sound.ApplySettings();
        rig.Frames(1);
        Assert.Equal(0f, voice.Gain);

        // The stop must not be skipped along with starts while sound is off, or the muted voice
        // would run on and be heard once sound returned.
        rig.Call(method, false);
        Assert.True(voice.Stopped);
        Assert.False(rig.SourceNamed(source).IsPlaying);
    }

    [Fact]
    public void A_new_level_stops_the_rope_blaster_climb_flight_and_swim_loops_but_not_the_footsteps()
    {
        var rig = new SoundRig();
        var sm = rig.Sound;
        sm.PlayRopeLoop(true);
        sm.PlayGun_Shot(true);
        sm.PlayClimbLoop(true);
        sm.PlayFlyLoop(true);
        sm.PlaySwim(true);
        // Started with the others so that the reset can be seen to leave it alone.
        sm.PlayFootStep();

        sm.SetSoundWhenStartNewLevel();

        // Column 1 of each row is the source name.
        Assert.All(Loops, row => Assert.False(rig.SourceNamed((string)row[1]).IsPlaying));
        Assert.True(rig.Out.IsPlaying(SoundNames.Footsteps));
    }

    [Fact]
    public void Footsteps_asked_for_every_frame_start_once_and_loop_until_stopped_then_can_start_again()
    {
        var rig = new SoundRig();

        // Mimics a caller that asks on each frame of a run; without a guard this would start 90
        // voices.
        for (int i = 0; i < 90; i++)
        {
            rig.Sound.PlayFootStep();
            rig.Frames(1);
        }

        var steps = rig.Live(SoundNames.Footsteps);
        Assert.Equal(1, rig.Out.CountStarted(SoundNames.Footsteps));
        Assert.True(steps.Loop);
        Assert.True(rig.Sound.isPlayFootStep);
        Assert.True(rig.Sound.fxSoundFootStep.IsPlaying);

        rig.Sound.StopSound(GameSound.Footstep);
        Assert.True(steps.Stopped);
        Assert.False(rig.Sound.isPlayFootStep);

        // Starts footsteps by the other route, through the GameSound value, after the stop has
        // cleared the flag.
        rig.Sound.PlayFxSound(GameSound.Footstep);
        Assert.Equal(2, rig.Out.CountStarted(SoundNames.Footsteps));
    }

    [Fact]
    public void With_sound_off_footsteps_are_marked_as_asked_for_but_nothing_plays()
    {
        var rig = new SoundRig(soundSetting: 0);

        rig.Sound.PlayFootStep();

        // The flag is set even though no voice starts, so it cannot be used to tell whether
        // footsteps are audible.
        Assert.True(rig.Sound.isPlayFootStep);
        Assert.Equal(0, rig.Out.CountStarted(SoundNames.Footsteps));
    }
}
