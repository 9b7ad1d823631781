/*
 * Checks how the lobby's top bar follows the wallet: the coin number counts to its new total, the
 * coin icon pulses and the key row slides in and out. Tests change the wallet through the game's
 * profile, which reaches the bar through the actionUITop delegate, then step frames and read what
 * is shown. Count samples the number once a frame, and AssertSteady checks that such a sample runs
 * one way and stays within its ends.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class LobbyScreensTopBarTests
{
    /// <summary>The counter's number on each of the next <paramref name="frames"/> frames.</summary>
    static List<int> Count(LobbyScreensRun s, int frames)
    {
        var shown = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            // The frame runs before the number is read, so the first entry is the value after one
            // frame.
            s.Frames(1);
            shown.Add(int.Parse(s.Top.txtGold!.Value));
        }
        return shown;
    }

    /// <summary>
    /// Repeated numbers are allowed, turning back is not: from 500 to 300, the run 480, 480, 455
    /// passes and 480, 490 fails. The range check catches a count that overshoots its end.
    /// </summary>
    static void AssertSteady(List<int> shown, int from, int to)
    {
        bool up = to >= from;
        for (int i = 1; i < shown.Count; i++)
            Assert.True(up ? shown[i] >= shown[i - 1] : shown[i] <= shown[i - 1], $"{string.Join(",", shown)} turns back");
        Assert.All(shown, v => Assert.InRange(v, Math.Min(from, to), Math.Max(from, to)));
    }

    [Fact]
    public void The_top_bar_starts_with_the_saved_coins_and_keys_and_the_key_row_put_away()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(gold: 1234567, keys: 2));

        Assert.Equal("1234567", s.Top.txtGold!.Value);
        Assert.Equal(1234567, s.Top.tmpCoin);
        Assert.Equal(2, LobbyScreensRun.Filled(s.Top.listImgKeys));
        Assert.Equal(UiTop.KeysHiddenY, s.Top.objKey!.AnchoredPosition.Y);
        Assert.False(s.Top.btnSetting!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(500, 100)]
    [InlineData(500, -200)]
    public void A_coin_change_counts_from_the_number_shown_to_the_new_total_in_a_third_of_a_second(int start, int change)
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(gold: start));

        s.Game.Profile.AddGold(change);
        var shown = Count(s, 30);

        int total = start + change;
        AssertSteady(shown, start, total);
        // At least one number in between shows that the text did not jump straight to the total.
        Assert.Contains(shown, v => v != start && v != total);
        // IndexOf counts from zero, hence the 1 added to get frames. A total that never appears
        // gives -1 + 1 = 0, which the range below rejects.
        int reached = shown.IndexOf(total) + 1;
        // A third of a second is 20 frames; the lower bound lets the number reach the total
        // slightly before the end.
        Assert.InRange(reached, 17, 20);
        Assert.Equal(total, s.Top.tmpCoin);
    }

    [Fact]
    public void A_change_during_the_count_counts_on_from_the_number_shown_with_the_same_animation()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(gold: 1000));
        s.Game.Profile.AddGold(1000);
        // Six of about twenty frames leave the first count under way, somewhere between 1000 and
        // 2000.
        s.Frames(6);
        var tween = s.Top.tweenCoin;
        int midway = s.Top.tmpCoin;
        Assert.InRange(midway, 1001, 1999);

        s.Game.Profile.AddGold(1000);
        var shown = Count(s, 30);

        Assert.Same(tween, s.Top.tweenCoin);
        // The second count must start from the midway number, not from 1000 or 2000, and end at
        // 1000 + 1000 + 1000.
        AssertSteady(shown, midway, 3000);
        Assert.Equal(3000, shown[^1]);
    }

    [Fact]
    public void Every_coin_change_pulses_the_coin_icon()
    {
        using var s = new LobbyScreensRun();
        var icon = s.Top.transCoin!;

        float largest = 0f;
        for (int round = 0; round < 2; round++)
        {
            s.Game.Profile.AddGold(10);
            for (int i = 0; i < 12; i++)
            {
                s.Frames(1);
                largest = MathF.Max(largest, icon.LocalScale.X);
            }
            // The icon is back at full size after twelve frames, so pulses do not add up from
            // round to round.
            Assert.Equal(1f, icon.LocalScale.X, 3);
        }
        // Sampling once a frame can miss the exact peak, so the range reaches a little below 1.4;
        // the extra 0.0001 is for float error.
        Assert.InRange(largest, 1.35f, 1.4001f);
    }

    [Fact]
    public void A_key_change_fills_the_icons_and_slides_the_row_into_view_for_a_second_and_back()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(keys: 1));
        var row = s.Top.objKey!;

        s.Game.Profile.AddKey(1);
        Assert.Equal(2, LobbyScreensRun.Filled(s.Top.listImgKeys));
        s.Seconds(0.5f);
        // Half a second in, the row is still between its two places. The later checks fall at 1.1
        // s (arrived), 1.9 s (still waiting) and 3.1 s (put away again).
        Assert.InRange(row.AnchoredPosition.Y, UiTop.KeysShownY + 1f, UiTop.KeysHiddenY - 1f);
        s.Seconds(0.6f);
        Assert.Equal(UiTop.KeysShownY, row.AnchoredPosition.Y, 2);
        s.Seconds(0.8f);
        Assert.Equal(UiTop.KeysShownY, row.AnchoredPosition.Y, 2);
        s.Seconds(1.2f);
        Assert.Equal(UiTop.KeysHiddenY, row.AnchoredPosition.Y, 2);
        // The coins are left alone.
        Assert.Equal("0", s.Top.txtGold!.Value);
    }

    [Fact]
    public void Spending_keys_empties_icons_too()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(keys: 3));
        s.Game.Profile.AddKey(-3);
        Assert.Equal(0, LobbyScreensRun.Filled(s.Top.listImgKeys));
    }

    [Fact]
    public void A_wallet_change_of_another_kind_changes_nothing()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(gold: 40));
        // Written straight to the preferences, so the bar is not told. If the call below did start
        // a count, it would have 90 to move to.
        s.World.Prefs.SetInt(Helper.GOLD, 90);

        s.Top.UpdateUIHaveAnim((TypeItem)7);
        s.Seconds(0.5f);

        Assert.Equal("40", s.Top.txtGold!.Value);
        // A tween that was never created is null and matches neither pattern, so it passes too.
        Assert.False(s.Top.tweenCoin is { IsPlaying: true } or { IsComplete: true }); // the counter never ran
    }

    [Fact]
    public void A_destroyed_top_bar_stops_listening_to_the_wallet()
    {
        using var s = new LobbyScreensRun();
        // Shows that the bar was listening at first, which gives its absence below a meaning.
        Assert.Contains(s.Data.actionUITop!.GetInvocationList(), d => d.Target == s.Top);

        Engine.Component.Destroy(s.Top.Object);
        s.Frames(1);
        s.Game.Profile.AddGold(5);
        s.Frames(2);

        // A delegate with no listeners left is null, so an empty list stands in for it.
        Assert.DoesNotContain(s.Data.actionUITop?.GetInvocationList() ?? [], d => d.Target is UiTop);
        Assert.Equal(5, s.Data.GetGold());
    }
}
