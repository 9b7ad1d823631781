/*
 * Verifies how the saved sound and music switches act on SoundManager, both at start-up and while
 * voices are playing. SoundRig stores the settings before the manager starts; later changes go
 * through ApplySettings, SettingMusic or SettingFxSound. After such a change the tests run one
 * frame before reading a voice's gain. Music and effects are switched separately, so turning one
 * off must leave the other at full gain.
 */
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Audio;

public class SoundManagerSettingsTests
{
    /// <summary>
    /// A null leaves the key out of the preferences, and a missing setting counts as on.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 2, false, false)] // on only when the stored value is exactly 1
    public void The_saved_settings_are_applied_when_the_manager_starts(int? sound, int? music, bool soundOn, bool musicOn)
    {
        var rig = new SoundRig(sound, music);
        var sm = rig.Sound;

        Assert.Equal(!soundOn, sm.fxSound.Mute);
        Assert.Equal(soundOn ? 1f : 0f, sm.fxSound.Volume);
        Assert.Equal(!soundOn, sm.fxSoundFootStep.Mute);
        Assert.Equal(soundOn ? 1f : 0f, sm.fxSoundFootStep.Volume);
        Assert.Equal(!soundOn, sm.coin.Mute);
        Assert.Equal(!musicOn, sm.bgMusic.Mute);
        Assert.Equal(musicOn ? 1f : 0f, sm.bgVol);
        Assert.False(sm.isPlayFootStep);
    }

    [Fact]
    public void Sound_off_silences_the_effects_but_not_the_music()
    {
        var rig = new SoundRig(soundSetting: 0);

        rig.Sound.PlayBGM(1);
        rig.Sound.PlaySoundButton();
        rig.Sound.PlayCoin();
        // Runs past the one-second fade-in, so the music can be expected at full gain.
        rig.Seconds(1.1f);

        Assert.Equal(1f, rig.Live(SoundNames.MusicRace1).Gain);
        // With sound off, the button click still starts a voice, at gain 0, while the coin starts
        // no voice at all. That is why the two are checked differently.
        Assert.Equal(0f, rig.Out.Last(SoundNames.ButtonClick)!.StartGain);
        Assert.Equal(0, rig.Out.CountStarted(SoundNames.Coin));
    }

    [Fact]
    public void Music_off_starts_a_track_silent_and_keeps_it_silent_but_not_the_effects()
    {
        var rig = new SoundRig(musicSetting: 0);

        rig.Sound.PlayBGM(1);
        rig.Sound.PlayCoin();
        var race = rig.Live(SoundNames.MusicRace1);
        rig.Seconds(2f);

        Assert.Equal(0f, race.StartGain);
        Assert.Equal(0f, race.Gain);
        // The muted track keeps running silently, which lets it become audible later without being
        // started again.
        Assert.True(race.IsPlaying);
        Assert.Equal(1f, rig.Out.Last(SoundNames.Coin)!.StartGain);
    }

    [Fact]
    public void Music_switched_on_during_the_silent_fade_in_is_heard_at_full_volume_at_once_and_stays()
    {
        var rig = new SoundRig(musicSetting: 0);
        rig.Sound.PlayBGM(1);
        var race = rig.Live(SoundNames.MusicRace1);
        // 20 of about 60 frames leaves the fade-in a third done when the music is switched on.
        rig.Frames(20);

        // The preference has to be written first, because ApplySettings takes the new state from
        // it.
        rig.Prefs.SetInt(Helper.MusicSetting, 1);
        rig.Sound.ApplySettings();
        // If the fade still set the gain, it would be near 21/60 = 0.35 here, not 1.
        rig.Frames(1);
        Assert.Equal(1f, race.Gain);

        // Outlasts the rest of the interrupted fade-in, which must not pull the gain back down.
        rig.Seconds(1.5f);
        Assert.Equal(1f, race.Gain);
    }

    [Fact]
    public void Music_switched_off_and_on_while_a_track_plays_follows_at_once()
    {
        var rig = new SoundRig();
        rig.Sound.PlayBGM(2);
        rig.Seconds(1.1f);
        var race = rig.Live(SoundNames.MusicRace2);

        rig.Sound.SettingMusic(false);
        rig.Frames(1);
        Assert.Equal((0f, 0f), (race.Gain, rig.Sound.bgVol));

        rig.Sound.SettingMusic(true);
        rig.Frames(1);
        Assert.Equal((1f, 1f), (race.Gain, rig.Sound.bgVol));
    }

    [Fact]
    public void Music_switched_on_during_a_fade_out_does_not_bring_the_stopped_track_back()
    {
        var rig = new SoundRig();
        rig.Sound.PlayBGM(1);
        rig.Seconds(1.1f);
        var race = rig.Live(SoundNames.MusicRace1);
        rig.Sound.StopSound(Game.Audio.GameSound.BGM);
        // Ten frames into the one-second fade-out; with the 61 run after the switch that makes 71,
        // enough for the stop to fall due. Switching music on may restore the volume but must not
        // cancel that stop.
        rig.Frames(10);

        rig.Sound.SettingMusic(true);
        rig.Seconds(1f);

        Assert.True(race.Stopped);
    }

    [Fact]
    public void Effects_switched_back_on_are_heard_again()
    {
        var rig = new SoundRig();
        rig.Sound.PlayFootStep();
        // The same voice is held throughout, so the test shows that muting silences the footsteps
        // without ending them.
        var steps = rig.Live(SoundNames.Footsteps);

        rig.Sound.SettingFxSound(false);
        rig.Frames(1);
        Assert.Equal(0f, steps.Gain);

        rig.Sound.SettingFxSound(true);
        rig.Frames(1);
        Assert.Equal(1f, steps.Gain);
    }
}
