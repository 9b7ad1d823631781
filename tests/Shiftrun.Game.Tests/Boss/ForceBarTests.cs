/*
 * Tests the swinging needle of the force bar and the force read from where it stops. OpenBar gives
 * a fight whose bar is already sweeping between MinPosition and MaxPosition, with TimeMove seconds
 * for one leg. StopMove stores the needle's position in positionLocal, and GetForce works from
 * that stored value, so a test has to stop the bar before it reads the force.
 */
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Bosses;

public class ForceBarTests
{
    static (BossFight fight, ForceBar bar) OpenBar()
    {
        var fight = new BossFight();
        fight.Hud.OpenUiForceBar(true);
        return (fight, fight.Hud.ForceBar);
    }

    /// <summary>
    /// The force falls evenly with the distance from the centre: at −80 of 400 it is 1 − 80 / 400 =
    /// 0.8, and the side makes no difference.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(400f, 0f)]
    [InlineData(-400f, 0f)]
    [InlineData(200f, 0.5f)]
    [InlineData(-200f, 0.5f)]
    [InlineData(-80f, 0.8f)]
    public void The_force_is_one_in_the_centre_and_zero_at_either_end(float stoppedAt, float force)
    {
        var (_, bar) = OpenBar();
        bar.MaxPosition = 400f;
        bar.MinPosition = -400f;
        var p = bar.hand.LocalPosition;
        // Only X is replaced, and no frame runs before StopMove, so the sweep cannot move the
        // needle away again.
        bar.hand.LocalPosition = p with { X = stoppedAt };

        bar.StopMove();

        Assert.Equal(stoppedAt, bar.positionLocal);
        Assert.Equal(force, bar.GetForce(), 5);
    }

    [Fact]
    public void Opening_puts_the_needle_at_the_left_end_and_it_swings_to_the_right_end_and_back()
    {
        var (fight, bar) = OpenBar();
        Assert.Equal(bar.MinPosition, bar.GetHandPosition(), 3);

        // Ends just short of the turn at the right end; one more full leg then brings the needle
        // close to the left end.
        fight.Seconds(bar.TimeMove - 0.05f);
        float afterOne = bar.GetHandPosition();
        fight.Seconds(bar.TimeMove);
        float afterTwo = bar.GetHandPosition();

        Assert.True(afterOne > bar.MaxPosition * 0.8f, $"needle at {afterOne} after one sweep");
        Assert.True(afterTwo < bar.MinPosition * 0.8f, $"needle at {afterTwo} after two sweeps");
        Assert.True(bar.isMove);
    }

    [Fact]
    public void Starting_twice_leaves_one_sweep()
    {
        var (fight, bar) = OpenBar();
        fight.Frames(10);

        // The first sweep is part of this count, so a second start that added a tween instead of
        // replacing it would raise the number.
        int tweens = fight.World.Tweens.Count;

        bar.StartMove(); // the finish routine opens the bar a second time
        fight.Frames(3);

        Assert.Equal(tweens, fight.World.Tweens.Count);
        Assert.True(bar.IsSweeping);
    }

    [Fact]
    public void After_two_starts_stopping_halts_the_needle_for_good()
    {
        var (fight, bar) = OpenBar();
        fight.Frames(10);
        bar.StartMove();
        // One and a half legs take the needle past a turn, where a sweep left over from the first
        // start would show up.
        fight.Seconds(bar.TimeMove * 1.5f); // past the end of a leg

        bar.StopMove();
        float stoppedAt = bar.GetHandPosition();
        fight.Seconds(3f * bar.TimeMove);

        Assert.False(bar.IsSweeping);
        Assert.Equal(stoppedAt, bar.GetHandPosition());
        Assert.Equal(stoppedAt, bar.positionLocal);
    }

    [Fact]
    public void Clearing_the_move_flag_stops_the_sweep_on_the_next_frame()
    {
        var (fight, bar) = OpenBar();
        fight.Frames(5);

        // StopMove is not called here: the running sweep has to notice the cleared flag by itself.
        bar.isMove = false;
        fight.Frames(1);
        float x = bar.GetHandPosition();
        fight.Seconds(bar.TimeMove * 2f);

        Assert.False(bar.IsSweeping);
        Assert.Equal(x, bar.GetHandPosition());
    }

    [Fact]
    public void A_bar_without_range_is_reported_once_at_the_check_and_then_sweeps_its_track()
    {
        var (fight, bar) = OpenBar();
        bar.MinPosition = 0f;
        bar.MaxPosition = 0f;
        bar.StopMove();
        Assert.Equal(1f, bar.GetForce()); // no not-a-number even before the fix

        using var log = new LogCapture();
        bool ok = BossLevelCheck.CheckForceBar(bar);

        Assert.False(ok);
        Assert.Single(log.Lines);
        Assert.Contains("force bar", log.Lines[0]);
        // The check repairs what it reports. It returns false for the empty range but sets a
        // symmetric one, so the second check passes and adds no log line.
        Assert.True(bar.MaxPosition > 0f && bar.MinPosition == -bar.MaxPosition);
        bar.StartMove();
        fight.Seconds(bar.TimeMove * 0.5f);
        Assert.NotEqual(bar.MinPosition, bar.GetHandPosition());
        Assert.True(BossLevelCheck.CheckForceBar(bar));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Hiding_the_bar_ends_its_sweep()
    {
        var (fight, bar) = OpenBar();
        fight.Frames(5);

        fight.Hud.OpenUiForceBar(false);

        Assert.False(bar.IsSweeping);
        Assert.False(bar.Object.ActiveSelf);
    }
}
