/*
 * Checks the clock that decides when the boss punches. It counts rendered frames while the
 * exchange runs and throws a punch on the frame after TimeBossHit of them. The punch lasts a
 * frame, and then the count starts again from zero. The tests step a BossFight frame by frame and
 * watch the boss's hit flag, its TimeHit count and the punch bools on its animator.
 */
namespace Shiftrun.Game.Tests.Bosses;

public class BossPunchClockTests
{
    /// <summary>Counts frames until the boss throws its first punch (or gives up after <paramref name="limit"/>).</summary>
    static int FramesToFirstPunch(BossFight fight, float dt, int limit = 400)
    {
        // Frames are counted from 1, so the result is the number of frames run, with the punch
        // frame included; -1 means no punch came within the limit.
        for (int frame = 1; frame <= limit; frame++)
        {
            fight.Frames(1, dt);
            if (fight.Boss.hit) return frame;
        }
        return -1;
    }

    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 30f, 1f)]
    [InlineData(1f / 144f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(1f / 60f, 2f)]
    public void With_80_frames_between_punches_the_boss_punches_on_the_81st_rendered_frame(float dt, float timeScale)
    {
        var fight = new BossFight(timeBossHit: 80f);
        fight.World.Time.Scale = timeScale;
        fight.BeginExchange();

        // The wait is in frames, not seconds: 81 frames take 2.7 s at 30 frames a second and about
        // 0.56 s at 144, and slow or fast time changes nothing.
        Assert.Equal(81, FramesToFirstPunch(fight, dt));
        Assert.True(fight.BossPunching());
    }

    [Fact]
    public void Each_punch_drops_its_bool_and_the_count_waits_while_it_runs()
    {
        var fight = new BossFight(timeBossHit: 10f);
        fight.BeginExchange();
        Assert.Equal(11, FramesToFirstPunch(fight, BossFight.Frame));

        fight.Frames(1);

        Assert.False(fight.Boss.hit);
        Assert.False(fight.BossPunching());
        Assert.Equal(0f, fight.Boss.TimeHit);
        // The punch frame and the frame that drops it come on top of the wait, so punches are 12
        // frames apart with a wait of 10.
        Assert.Equal(11, FramesToFirstPunch(fight, BossFight.Frame));
    }

    [Fact]
    public void The_clock_stands_while_the_game_is_paused()
    {
        var fight = new BossFight(timeBossHit: 10f);
        fight.BeginExchange();
        fight.Frames(5);
        // A scale of zero stops the count, although other scales do not change its pace.
        fight.World.Time.Scale = 0f;

        fight.Frames(50);

        Assert.Equal(5f, fight.Boss.TimeHit);
        Assert.False(fight.Boss.hit);
    }

    [Fact]
    public void No_punches_before_the_exchange_or_after_it_ends()
    {
        var fight = new BossFight(timeBossHit: 10f);
        fight.Frames(50);
        Assert.Equal(0f, fight.Boss.TimeHit);

        fight.BeginExchange();
        fight.Frames(5);
        // Win closes the exchange in the middle of a count; the 50 frames after it would have held
        // several punches.
        fight.Boss.Win();
        fight.Frames(50);

        Assert.False(fight.Boss.hit);
        Assert.True(fight.Boss.animator!.GetBool("Win"));
        Assert.False(fight.Boss.isBoxingState);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(14, false)]
    [InlineData(15, true)]
    [InlineData(30, true)]
    public void A_hit_holds_back_the_boss_punch_below_display_level_15_only(int displayLevel, bool punchesWhileHit)
    {
        var fight = new BossFight(timeBossHit: 10f);
        fight.Boss.displayLevel = displayLevel;
        fight.BeginExchange();
        // After 9 frames the punch is due on the 11th, which falls inside the five frames watched
        // below.
        fight.Frames(9);
        fight.Boss.isHit = true; // a runner hit is being processed

        bool punched = false;
        for (int i = 0; i < 5; i++)
        {
            fight.Frames(1);
            punched |= fight.Boss.hit;
        }

        Assert.Equal(punchesWhileHit, punched);
        if (punchesWhileHit) return;
        fight.Boss.isHit = false;
        // One frame is enough, so the wait ran on during the hit and just the punch was held back.
        fight.Frames(1);
        Assert.True(fight.Boss.hit);
    }

    [Fact]
    public void Init_stops_the_clock_and_resets_it_with_the_tuning_read_again()
    {
        var fight = new BossFight(timeBossHit: 80f);
        fight.BeginExchange();
        fight.Frames(30);
        // The data changes after the boss was set up, so TimeEachHit must come from a new read in
        // Init.
        fight.Data.TimeBossHit = 55f; // a display-level override applied since

        fight.Boss.Init();

        Assert.False(fight.Boss.isBoxingState);
        Assert.Equal(0f, fight.Boss.TimeHit);
        Assert.Equal(55f, fight.Boss.TimeEachHit);
        Assert.False(fight.Boss.hit);
        Assert.False(fight.BossPunching());
    }
}
