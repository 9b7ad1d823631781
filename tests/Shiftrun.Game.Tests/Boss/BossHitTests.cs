/*
 * Covers what happens when a fist enters the boss's hit volume: who may hit, how often, what it
 * costs and how the fight ends. The tests drive a BossFight by opening the exchange and moving a
 * trigger fist into the volume for a physics step. They then read the result from the boss's
 * flags, the heart bar and the counters of the recording runner. Timing matters throughout, since
 * a touch soon after a counted one is ignored unless a new tap came between.
 */
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Cameras;
using Shiftrun.Engine;

namespace Shiftrun.Game.Tests.Bosses;

public class BossHitTests
{
    /// <summary>
    /// Counts the calls, so a test can tell one punch sound from two.
    /// </summary>
    sealed class RecordingSound : IBossFightSound
    {
        public int PunchBody, WallBreak;
        public void PlayPunchBody() => PunchBody++;
        public void PlayWallBreak() => WallBreak++;
    }

    /// <summary>
    /// The unit depends on the display level: hearts below 15, hits from 15 on.
    /// </summary>
    static int BossHeartsLost(BossFight fight) => fight.Hud.HeartBar.BossHearts.Lost;

    [Fact]
    public void A_runner_fist_lowers_the_boss_bar_once_with_recoil_flash_and_a_punchy_sound()
    {
        var fight = new BossFight(heartBoss: 1000, damagePlayer: 50);
        var sound = new RecordingSound();
        // Current is static and outlives the test, so the finally block clears it even when an
        // assertion fails.
        BossFightSound.Current = sound;
        try
        {
            fight.BeginExchange();
            var fist = fight.Fist();

            // The fist is moved by hand because Punch runs a second frame, by which time Hit1 has
            // dropped again.
            fist.Transform.Position = fight.Boss.Transform.TransformPoint(Content.Bosses.BossHitVolume.Center);
            fight.Frames(1);

            Assert.True(fight.Boss.isHit);
            Assert.True(fight.Boss.animator!.GetBool("Hit1"));
            Assert.True(fight.Boss.hitFlash!.IsFlashing);
            Assert.True(fight.Boss.hitFlash.IsShaking);
            Assert.Equal(1, sound.PunchBody);
            fight.Frames(1);
            Assert.Equal(50, BossHeartsLost(fight));
            Assert.False(fight.Boss.animator.GetBool("Hit1"));
            // The fist is still inside the volume; isHit and the shake must end all the same.
            fight.Seconds(0.5f);
            Assert.False(fight.Boss.isHit);
            Assert.False(fight.Boss.hitFlash.IsShaking);
        }
        finally { BossFightSound.Current = null; }
    }

    [Theory]
    [InlineData(BossTags.RightHand, true)]
    [InlineData(BossTags.LeftHand, true)]
    [InlineData("BotRightHand", false)]
    [InlineData(BossTags.BossLeftHand, false)]
    [InlineData("Untagged", false)]
    public void Only_the_runner_fists_count(string tag, bool counts)
    {
        var fight = new BossFight();
        fight.BeginExchange();

        fight.Punch(fight.Fist(tag));

        Assert.Equal(counts ? 50 : 0, BossHeartsLost(fight));
    }

    [Fact]
    public void A_second_fist_within_the_guard_time_does_no_damage_and_one_after_it_does()
    {
        var fight = new BossFight();
        fight.BeginExchange();
        var right = fight.Fist(BossTags.RightHand);
        var left = fight.Fist(BossTags.LeftHand);

        fight.Punch(right);
        // The second touch comes 8 frames (about 0.13 s) after the first, inside the guard time.
        // The third comes 28 frames (about 0.47 s) after the first and counts.
        fight.Seconds(0.1f);
        fight.Punch(left);
        Assert.Equal(50, BossHeartsLost(fight));

        fight.Seconds(0.3f);
        fight.Punch(left);
        Assert.Equal(100, BossHeartsLost(fight));
    }

    [Fact]
    public void From_display_level_15_a_hit_counts_at_once_without_recoil_as_one_of_the_hits_that_fell_the_boss()
    {
        var fight = new BossFight(heartBoss: 2400, timeBossHit: 55f);
        fight.Boss.displayLevel = 15;
        fight.BeginExchange();

        fight.Punch(fight.Fist());

        var hearts = fight.Hud.HeartBar.BossHearts;
        // The bar now counts hits: one is lost out of the number that fells the boss. The 2,400
        // hearts and 50 damage, which would make 48 hits, play no part.
        Assert.Equal((1, HardFight.HitsToFall(fight.Data, 55f)), (hearts.Lost, hearts.Max));
        Assert.False(fight.Boss.animator!.GetBool("Hit1"));
    }

    [Theory]
    [InlineData(false, true, 50)]  // the same punch's second touch
    [InlineData(true, true, 100)]  // a new punch
    [InlineData(true, false, 50)]  // a tap once the boss is beaten throws no punch at it
    public void Within_the_guard_time_a_fist_counts_only_after_a_new_tap(bool tap, bool exchangeRuns, int lost)
    {
        var fight = new BossFight();
        fight.BeginExchange();
        var fist = fight.Fist();

        fight.Punch(fist);
        // The state is set before the tap, because a tap made while the exchange is closed must
        // not let the next touch count.
        fight.Boss.isBoxingState = exchangeRuns;
        if (tap) fight.Hud.TapButton.Tap();
        fight.Punch(fist);

        Assert.Equal(lost, BossHeartsLost(fight));
    }

    [Fact]
    public void A_hit_cuts_the_boss_punch_short()
    {
        var fight = new BossFight();
        fight.BeginExchange();
        // The bool is set directly, so the boss is in mid-punch without waiting for its clock.
        fight.Boss.animator!.SetBool("Punch2Boxing", true);

        fight.Punch(fight.Fist());

        Assert.False(fight.BossPunching());
    }

    [Fact]
    public void Fists_before_the_fight_begins_do_nothing()
    {
        var fight = new BossFight();

        fight.Punch(fight.Fist());

        Assert.False(fight.Boss.isHit);
        Assert.Equal(0, BossHeartsLost(fight));
    }

    // From display level 15 the hits follow the boss's punch pace (3 a second over 10 punches of 57 or 82
    // frames), not its hearts.
    [Theory]
    [InlineData(1, 1200, 100, 10000f, 12)]
    [InlineData(1, 1000, 50, 10000f, 20)]
    [InlineData(14, 1000, 300, 10000f, 4)]
    [InlineData(15, 1000, 50, 80f, 41)]
    [InlineData(15, 3000, 50, 80f, 41)]
    [InlineData(40, 3000, 50, 55f, 29)]
    [InlineData(40, 1000, 300, 55f, 29)]
    public void The_boss_falls_on_the_hit_that_takes_its_last_heart_and_hands_over_to_the_finishing_blow(
        int displayLevel, int hearts, int damage, float timeBossHit, int hits)
    {
        // Below level 15 the count is hearts over damage, rounded up: 1000 / 300 gives 4. From 15
        // on it is ten punches' time at 3 hits a second: 820 frames are 13.7 s and give 41 hits,
        // 570 frames are 9.5 s and 28.5 rounds up to 29.
        var fight = new BossFight(heartBoss: hearts, damagePlayer: damage, timeBossHit: timeBossHit);
        fight.Boss.displayLevel = displayLevel;
        // Init closes the exchange, so it has to run before BeginExchange.
        fight.Boss.Init();
        fight.BeginExchange();
        var fist = fight.Fist();
        for (int i = 1; i < hits; i++)
        {
            fight.Punch(fist);
            // This outlasts the guard time, so each punch counts without a tap.
            fight.Seconds(0.35f);
        }
        Assert.True(fight.Boss.isBoxingState);
        Assert.Equal(0, fight.Runner.ComboHandovers);

        fight.Punch(fist);

        Assert.False(fight.Boss.isBoxingState);
        Assert.False(fight.Hud.TapButton.btnTap.Interactable);
        Assert.True(fight.Hud.TapButton.btnTap.Object.ActiveSelf);
        Assert.Equal(1, fight.Runner.ComboHandovers);

        // The guard time is over here, so the count stays at 1 because the boss is beaten and not
        // because the touch came too soon.
        fight.Seconds(0.35f);
        fight.Punch(fist); // a fist on the beaten boss before the finishing blow is open
        Assert.Equal(1, fight.Runner.ComboHandovers);
    }

    [Fact]
    public void The_finishing_blow_wins_the_fight_and_sets_the_camera_following()
    {
        var fight = new BossFight();
        var camera = new SceneObject(fight.World, "Main Camera").AddComponent<CameraController>();
        camera.isFollow = false;
        fight.Boss.mainCamera = camera;
        fight.BeginExchange();
        // These two flags stand for the moment after the handover: the exchange is closed and the
        // runner's finishing blow is open.
        fight.Boss.isBoxingState = false;
        fight.Runner.isBonusTime = true;

        fight.Punch(fight.Fist());
        fight.Seconds(1f);

        Assert.Equal(1, fight.Runner.Wins);
        Assert.True(camera.isFollow);
        Assert.Equal(0, BossHeartsLost(fight));
        Assert.True(fight.Boss.isHit); // no further hits after the blow
    }
}
