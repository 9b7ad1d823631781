/*
 * Checks which clip each sound effect starts, on which audio source, and what the sound setting
 * does to it. Tests build a SoundRig, note how many voices its output holds, call the sound
 * manager and examine the voices added since. Effects on the shared source play as one-shots that
 * may overlap, while those with a source of their own set its clip and restart it. The table of
 * effects drives two tests, one with sound on and one with it off.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SoundManagerEffectTests
{
    /// <summary>
    /// Source name that also tells the tests which playback style to expect.
    /// </summary>
    const string Shared = "fxSound";

    /// <summary>Method, the source it plays on, the clips it may pick (|-separated), whether it needs sound on.</summary>
    public static TheoryData<string, string, string, bool> Effects => new()
    {
        { "PlaySoundButton", Shared, SoundNames.ButtonClick, false },
        { "PlaySoundSpin", Shared, SoundNames.WheelSpin, true },
        { "PlaySoundRevive", Shared, SoundNames.Revive, true },
        { "PlaySoundReward", Shared, SoundNames.Reward, true },
        { "PlaySoundOverTime", Shared, SoundNames.OverTime, false },
        { "PlaySoundDino", Shared, $"{SoundNames.DinoRoar1}|{SoundNames.DinoRoar2}", false },
        { "PlaySoundItemGood", Shared, SoundNames.Coin, false },
        { "PlaySoundFxSmoke", Shared, SoundNames.SmokePuff, false },
        { "PlayBodyImpact", "Body_impact", $"{SoundNames.BodyImpact1}|{SoundNames.BodyImpact2}|{SoundNames.BodyImpact3}", true },
        { "PlayBoxing_finish_him", "Boxing_finish_him", SoundNames.FinishHim, true },
        { "PlayChangeHero", "change_hero", SoundNames.ChangeHero, true },
        { "PlayCoin", "coin", SoundNames.Coin, true },
        { "PlayDown", "drown", SoundNames.Drown, true },
        { "PlayIce", "ice", SoundNames.Ice, true },
        { "PlayItem_powerup", "item_powerup", SoundNames.ItemPowerup, true },
        { "PlayJump_to_Boxing", "jump_fight_boxing", SoundNames.JumpToBoxing, true },
        { "PlayPunchBody", "punch_body", SoundNames.PunchBody, true },
        { "PlayPunchWall", "punch_wall", SoundNames.PunchWall, true },
        { "PlayWallBreak", "wall_break", SoundNames.WallBreak, true },
        { "PlayStormThunder", "storm_thunder", SoundNames.Thunder, true },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_starts_its_clip_once_on_its_source_at_full_gain(string method, string source, string clips, bool _)
    {
        var rig = new SoundRig();
        // Counted after the rig is built, so voices that already exist are not taken for the
        // effect's own.
        int before = rig.Out.Voices.Count;

        rig.Call(method);

        var voice = Assert.Single(rig.StartedSince(before));
        Assert.Contains(voice.ClipName, clips.Split('|'));
        Assert.False(voice.Loop);
        Assert.Equal(1f, voice.StartGain);
        var played = rig.SourceNamed(source);
        // A one-shot leaves its trace in the source's OneShotCount, whereas a dedicated source
        // must itself be playing the clip that the voice reports.
        Assert.Equal(source == Shared, voice.OneShot);
        if (source == Shared) Assert.Equal(1, played.OneShotCount);
        else Assert.True(played.IsPlaying && played.Clip!.Name == voice.ClipName);
        // Looks across the sources to prove that the effect did not also start something
        // elsewhere.
        Assert.Single(rig.Sources(), s => s.IsPlaying || s.OneShotCount > 0);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void With_sound_off_an_effect_that_needs_sound_starts_nothing_and_the_others_play_muted(string method, string source, string clips, bool needsSound)
    {
        var rig = new SoundRig(soundSetting: 0);
        int before = rig.Out.Voices.Count;

        rig.Call(method);

        var started = rig.StartedSince(before);
        // Two behaviours count as silent here: effects that need sound create no voice, and the
        // rest create one with zero gain.
        if (needsSound) Assert.Empty(started);
        else
        {
            var voice = Assert.Single(started);
            Assert.Contains(voice.ClipName, clips.Split('|'));
            Assert.Equal(0f, voice.StartGain);
            // The table's rows that play without sound are on the shared source. The reverse does
            // not hold: the spin, revive and reward effects share it yet need sound.
            Assert.Equal(Shared, source);
        }
    }

    [Fact]
    public void A_dedicated_source_restarts_its_clip_and_one_shots_on_the_shared_source_overlap()
    {
        var rig = new SoundRig();
        rig.Sound.PlayCoin();
        var first = rig.Live(SoundNames.Coin);
        // Lets the first coin advance, so that a time of 0 after the second call shows a restart
        // and not a clip that had never moved.
        rig.Frames(3);
        rig.Sound.PlayCoin();

        Assert.True(first.Stopped);
        Assert.Equal(2, rig.Out.CountStarted(SoundNames.Coin));
        Assert.Equal(0f, rig.Sound.coin.Time);

        rig.Sound.PlaySoundButton();
        rig.Frames(1);
        rig.Sound.PlaySoundButton();
        // The second click comes one frame after the first, which is still sounding, so both are
        // counted.
        Assert.Equal(2, rig.Sound.fxSound.OneShotCount);
    }

    [Theory]
    [InlineData("PlayBodyImpact", "body_impact_1|body_impact_2|body_impact_3")]
    [InlineData("PlaySoundDino", "dino_roar_1|dino_roar_2")]
    public void Effects_with_several_clips_pick_each_of_them_at_random(string method, string clips)
    {
        var rig = new SoundRig();
        int before = rig.Out.Voices.Count;

        // With even, independent picks among three clips, 40 calls would miss one of them about
        // three times in ten million runs.
        for (int i = 0; i < 40; i++) rig.Call(method);

        var picked = rig.StartedSince(before).Select(v => v.ClipName).Distinct().OrderBy(n => n);
        // Both sides are sorted because the order of first appearance is random; equality also
        // rules out clips beyond the listed ones.
        Assert.Equal(clips.Split('|').OrderBy(n => n), picked);
    }

    [Fact]
    public void The_win_plays_its_jingle_on_the_Win_source_then_the_Easy_shout_on_the_shared_source()
    {
        var rig = new SoundRig();
        int before = rig.Out.Voices.Count;

        rig.Sound.PlaySoundWin();

        var started = rig.StartedSince(before);
        // The comparison is ordered, so the jingle has to start before the shout.
        Assert.Equal([SoundNames.Win, SoundNames.VoiceEasy], started.Select(v => v.ClipName));
        Assert.True(rig.Sound.Win.IsPlaying);
        Assert.True(started[1].OneShot);
        Assert.Equal(1, rig.Sound.fxSound.OneShotCount);
    }

    [Fact]
    public void With_sound_off_the_win_plays_nothing_at_all()
    {
        var rig = new SoundRig(soundSetting: 0);
        int before = rig.Out.Voices.Count;

        rig.Sound.PlaySoundWin();

        // Covers the shout as well: although it is a shared-source one-shot, it must not start as
        // a muted voice.
        Assert.Empty(rig.StartedSince(before));
    }

    [Fact]
    public void A_clip_given_to_PlayFxSound_plays_once_on_the_shared_source()
    {
        var rig = new SoundRig();

        rig.Sound.PlayFxSound(SoundLibrary.AnimalCalls[1]);

        Assert.True(rig.Live(SoundNames.AnimalHonk).OneShot);
        Assert.Equal(1, rig.Sound.fxSound.OneShotCount);
        // The cast selects the AudioClip overload, as PlayFxSound also accepts a GameSound.
        Assert.Throws<ArgumentNullException>(() => rig.Sound.PlayFxSound((Shiftrun.Engine.Audio.AudioClip)null!));
    }
}
