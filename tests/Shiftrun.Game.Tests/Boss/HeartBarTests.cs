/*
 * Tests the heart bars of boss and player and the force fill beside them. A hit passes its damage
 * and the max together, and the bar keeps whole hearts from which the fill follows. Show(true)
 * refills both bars, so each test calls it before the first hit, and a second fight must call it
 * again.
 */
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Tests.Bosses;

public class HeartBarTests
{
    /// <summary>
    /// The expected count is max / damage rounded up: 428 hits of 7 take 2996 of 3000 hearts, and
    /// the 429th takes the last 4.
    /// </summary>
    [Theory]
    [InlineData(1200, 100, 12)] // 1 − 12 × (100 / 1200) in floats stays above 0: a float bar needs a 13th hit
    [InlineData(1000, 100, 10)]
    [InlineData(1000, 50, 20)]
    [InlineData(1000, 300, 4)]
    [InlineData(100, 10, 10)]
    [InlineData(3000, 7, 429)]
    public void A_bar_empties_on_exactly_the_hit_that_takes_the_last_heart(int max, int damage, int hitsToEmpty)
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);
        for (int i = 1; i < hitsToEmpty; i++) hearts.HitBoss(damage, max);

        // One hit before the end the bar must not yet be empty, so a bar that empties too early
        // fails here.
        Assert.False(hearts.IsBossEmpty);
        Assert.True(hearts.HeartFillBoss.FillAmount > 0f);

        hearts.HitBoss(damage, max);

        Assert.True(hearts.IsBossEmpty);
        // Compared without tolerance, since a tiny rest of fill would mean a bar that looks empty
        // but is not.
        Assert.Equal(0f, hearts.HeartFillBoss.FillAmount);
    }

    [Fact]
    public void Damage_smaller_than_the_max_still_lowers_the_bar_where_whole_number_division_would_give_nothing()
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);

        hearts.HitBoss(100, 1200);

        Assert.Equal(1100, hearts.BossHearts.Remaining);
        // In whole numbers 100 / 1200 is 0; the fill has to be worked out in floats from the 1100
        // hearts left.
        Assert.Equal(1100f / 1200f, hearts.HeartFillBoss.FillAmount, 6);
    }

    [Fact]
    public void The_two_bars_keep_their_own_hearts_and_a_further_hit_leaves_an_empty_bar_at_zero()
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);
        for (int i = 0; i < 10; i++) hearts.HitBoss(100, 1000);
        hearts.HitPlayer(10, 100);

        // The eleventh hit finds no hearts left, so Remaining must stay at 0 and not go to −100.
        hearts.HitBoss(100, 1000);

        Assert.Equal(0f, hearts.HeartFillBoss.FillAmount);
        Assert.Equal(0, hearts.BossHearts.Remaining);
        Assert.Equal(0.9f, hearts.HeartFillPlayer.FillAmount, 6);
        Assert.False(hearts.IsPlayerEmpty);
    }

    [Theory]
    [InlineData(-50, 1000, 1f)]  // negative damage heals nothing
    [InlineData(0, 1000, 1f)]
    [InlineData(50, 0, 0f)]      // no hearts at all: empty at once
    [InlineData(50, -10, 0f)]
    [InlineData(5000, 1000, 0f)] // more than the max: empty, not below
    public void Odd_damage_and_max_values_stay_within_the_bar(int damage, int max, float fill)
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);

        hearts.HitPlayer(damage, max);

        Assert.Equal(fill, hearts.HeartFillPlayer.FillAmount);
        // The empty flag must agree with the fill in each case, also when the max is zero or
        // negative.
        Assert.Equal(fill == 0f, hearts.IsPlayerEmpty);
    }

    [Fact]
    public void Showing_fills_both_bars_and_hiding_leaves_the_fills_as_they_are()
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);
        hearts.HitBoss(500, 1000);
        hearts.HitPlayer(30, 100);

        // Hiding only switches the objects off; the refill comes with the next Show(true).
        hearts.Show(false);

        Assert.False(hearts.HeartBoss.ActiveSelf);
        Assert.False(hearts.HeartPlayer.ActiveSelf);
        Assert.Equal(0.5f, hearts.HeartFillBoss.FillAmount, 6);
        Assert.Equal(0.7f, hearts.HeartFillPlayer.FillAmount, 6);

        hearts.Show(true);

        Assert.True(hearts.HeartBoss.ActiveSelf);
        Assert.Equal(1f, hearts.HeartFillBoss.FillAmount);
        Assert.Equal(1f, hearts.HeartFillPlayer.FillAmount);
        Assert.False(hearts.IsBossEmpty);
    }

    [Fact]
    public void A_new_fight_with_more_hearts_counts_from_the_new_max()
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        hearts.Show(true);
        for (int i = 0; i < 10; i++) hearts.HitBoss(100, 1000);
        Assert.True(hearts.IsBossEmpty);

        hearts.Show(true);
        // The max arrives with the hits, so the count has to start from 1100 here: ten hits of 100
        // leave 100, where the old max of 1000 would leave nothing.
        for (int i = 0; i < 10; i++) hearts.HitBoss(100, 1100);

        Assert.False(hearts.IsBossEmpty);
        Assert.Equal(100, hearts.BossHearts.Remaining);
    }

    [Fact]
    public void Force_fill_adds_up_within_the_bar_and_rapid_fills_leave_its_frame_at_rest_size()
    {
        var fight = new BossFight();
        var hearts = fight.Hud.HeartBar;
        // The bounce scales the parent of the fill image, so the rest size is read there before
        // the first fill.
        var frame = hearts.FillBar.Transform.Parent!;
        var rest = frame.LocalScale;

        for (int i = 0; i < 5; i++)
        {
            hearts.FillForce(0.3f);
            fight.Frames(2); // the next fill lands while the bounce still runs
        }

        // Five fills of 0.3 add up to 1.5, which is held at 1.
        Assert.Equal(1f, hearts.FillBar.FillAmount);
        // Shows that a bounce is still running, as the return to rest size below would otherwise
        // prove nothing. A fill that took the swollen size as its rest size would leave the frame
        // too large.
        Assert.NotEqual(rest, frame.LocalScale);
        fight.Seconds(0.5f);
        Assert.Equal(rest, frame.LocalScale);
    }
}
