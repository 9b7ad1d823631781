/*
 * Checks the gift progress on the win screen and the one-time rate prompt. Most tests put their
 * own gift list into dataRewards, open the screen through Win and then advance the time to watch
 * fills, counter and popups. Counted wins, the gift index and the rate flag are saved state, which
 * Saved can set before the run starts. The popup and config hooks are static on UiWin, and the
 * tests assign them after creating the run and before the win.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.UI;

public class EndScreensGiftTests
{
    /// <summary>
    /// By default the gift is skin 2, exchanged for 300 coins if the player already owns it; wins
    /// is how many are needed to earn it.
    /// </summary>
    static RewardEndGame Gift(int wins, TypeEquipment type = TypeEquipment.SKIN, int id = 2, int coins = 300) =>
        new() { Type = type, Id = id, NumberWin = wins, NumberCoinReplace = coins };

    /// <summary>
    /// Opening the screen is what counts the win; the saved count has already changed when this
    /// returns.
    /// </summary>
    static void Win(EndScreensRun s)
    {
        s.Ui.OpenUiWin(100);
        s.Frames(1);
    }

    [Fact]
    public void Each_win_counts_toward_the_gift_and_the_bar_and_counter_fill_to_the_share_won()
    {
        using var s = new EndScreensRun();
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(4)] };
        Win(s);
        Assert.Equal(1, s.Data.GetProcessReceiveRewardEndGame());
        // One win of four is a share of 25 percent. The target is known at once, while the bar
        // still has to fill up to it.
        Assert.Equal(25, s.Win.percentReward);
        Assert.InRange(s.Win.imgProcessReward!.FillAmount, 0f, 0.05f);
        s.Seconds(1f);
        Assert.Equal(0.25f, s.Win.imgProcessReward!.FillAmount, 3);
        Assert.Equal(0.25f, s.Win.iconReward!.FillAmount, 3);
        Assert.Equal("25%", s.Win.txtProcessReward!.Value);

        s.Win.Show(false, true);
        Win(s);
        Assert.Equal(2, s.Data.GetProcessReceiveRewardEndGame());
        // Both fills start from empty; the counter goes on from the 25% left on screen.
        Assert.InRange(s.Win.imgProcessReward!.FillAmount, 0f, 0.05f);
        Assert.InRange(s.Win.tmpPercent, 25, 30);
        s.Seconds(1f);
        Assert.Equal("50%", s.Win.txtProcessReward!.Value);
    }

    [Fact]
    public void The_percentage_counter_is_one_tween_reused_from_win_to_win()
    {
        using var s = new EndScreensRun();
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(4)] };
        Win(s);
        var tween = s.Win.tweenCoin;
        s.Seconds(1.2f);
        s.Win.Show(false, true);
        Win(s);
        Assert.NotNull(tween);
        // The second win must restart the tween object of the first, not create another.
        Assert.Same(tween, s.Win.tweenCoin);
        Assert.True(tween!.IsPlaying);
    }

    [Fact]
    public void A_win_that_completes_the_gift_resets_the_count_shows_100_and_offers_the_gift_a_second_later()
    {
        // One win is already saved and the gift needs two, so the next win completes it.
        using var s = new EndScreensRun(EndScreensRun.Saved(wins: 1));
        UiWin.OfferGiftPopup = true;
        var gift = Gift(2);
        s.Win.dataRewards = new DataRewardEndGame { Datas = [gift, Gift(3)] };
        Win(s);
        Assert.Equal(0, s.Data.GetProcessReceiveRewardEndGame());
        // Earning the gift clears the win count but does not move on to the next gift in the list.
        Assert.Equal(0, s.Data.GetCurrentIndexRewardEndGame());
        Assert.Equal(100, s.Win.percentReward);

        // The checks at 0.9 and 1.1 seconds enclose the one-second delay of the offer.
        s.Seconds(0.9f);
        Assert.False(s.Ui.PopupRewardEndGame.IsShow);
        s.Seconds(0.2f);
        Assert.True(s.Ui.PopupRewardEndGame.IsShow);
        Assert.Same(gift, s.Ui.PopupRewardEndGame._reward);
        Assert.Equal(TypeDialogReward.END_GAME, s.Ui.PopupRewardEndGame.type);
        Assert.Equal("100%", s.Win.txtProcessReward!.Value);
        Assert.Equal(1f, s.Win.imgProcessReward!.FillAmount, 3);
    }

    [Fact]
    public void With_one_win_needed_every_win_earns_the_gift_even_when_the_player_collects_at_once()
    {
        using var s = new EndScreensRun();
        UiWin.OfferGiftPopup = true;
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(1)] };
        Win(s);
        // Collects right after the screen opens, before the gift's delay has passed; the offer
        // must outlive the win screen.
        s.Win.OnClickBtnNoThank();
        // Waits for the longest coin flight and the leaving delay, after which the win screen is
        // closed.
        s.Seconds(CoinShower.LongestFlightSeconds + UiWin.LeaveSeconds + 0.1f);
        Assert.False(s.Win.IsShow);
        Assert.True(s.Ui.PopupRewardEndGame.IsShow);
        Assert.Equal(0, s.Data.GetProcessReceiveRewardEndGame());
    }

    [Fact]
    public void A_full_counter_offers_the_gift_without_being_asked_to()
    {
        using var s = new EndScreensRun();
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(1)] };
        Win(s);
        // OfferGiftPopup is not set in this test, so the offer has to come from the full counter
        // itself.
        s.Seconds(1.5f);
        Assert.True(s.Ui.PopupRewardEndGame.IsShow);
        Assert.Equal(TypeDialogReward.END_GAME, s.Ui.PopupRewardEndGame.type);
        Assert.Equal(0, s.Data.GetProcessReceiveRewardEndGame());
    }

    [Fact]
    public void A_gift_index_past_the_end_of_the_list_starts_the_list_again()
    {
        // The saved index 7 lies far beyond a list of two, so the screen must fall back to index 0
        // and save that.
        using var s = new EndScreensRun(EndScreensRun.Saved(giftIndex: 7));
        var first = Gift(3, TypeEquipment.PET, 1);
        s.Win.dataRewards = new DataRewardEndGame { Datas = [first, Gift(3)] };
        Win(s);
        Assert.Equal(0, s.Data.GetCurrentIndexRewardEndGame());
        Assert.Same(first, s.Win.currentReward);
        Assert.Same(s.Data.DataTexture.GetIconPet(1), s.Win.iconReward!.Sprite);
    }

    [Fact]
    public void An_owned_gift_shows_the_coin_icon_and_the_coins_given_instead()
    {
        using var s = new EndScreensRun();
        // Skin 2 is the one Gift offers by default, so the gift is already owned when the screen
        // opens.
        s.Data.SetUnlockSkin(TypeEquipment.SKIN, 2);
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(3, coins: 300)] };
        Win(s);
        Assert.Same(UiIcons.IconCoin, s.Win.iconReward!.Sprite);
        Assert.Same(UiIcons.IconCoin, s.Win.iconRewardBg!.Sprite);
        Assert.True(s.Win.txtCoinReward!.Object.ActiveSelf);
        Assert.Equal("+300", s.Win.txtCoinReward.Value);
    }

    [Fact]
    public void A_gift_not_owned_shows_its_own_picture_and_no_coins()
    {
        using var s = new EndScreensRun();
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(3)] };
        Win(s);
        var icon = s.Data.DataTexture.GetIconSkin(2);
        // Without this check, two missing pictures would compare as the same null and pass.
        Assert.NotNull(icon);
        Assert.Same(icon, s.Win.iconReward!.Sprite);
        Assert.Same(icon, s.Win.iconRewardBg!.Sprite);
        Assert.False(s.Win.txtCoinReward!.Object.ActiveSelf);
    }

    [Fact]
    public void The_shipped_gift_list_is_the_one_the_screen_reads()
    {
        using var s = new EndScreensRun();
        Win(s);
        // No list is assigned here, so the screen has to take the one from the game data.
        Assert.Same(s.Data.DataRewardEndGame, s.Win.dataRewards);
        Assert.Same(s.Data.DataRewardEndGame!.Datas[0], s.Win.currentReward);
    }

    /// <summary>Display level, remote threshold (null: absent), "showRate" before, wins saved before (of 3 needed), prompt expected.</summary>
    [Theory]
    [InlineData(5, 5, 0, 0, true)]
    [InlineData(4, 5, 0, 0, false)]
    [InlineData(1000, null, 0, 0, true)]
    [InlineData(999, null, 0, 0, false)]
    [InlineData(9, 5, 1, 0, false)]
    [InlineData(9, 5, 0, 2, false)]
    public void The_rate_prompt_comes_once_from_the_threshold_on_and_not_on_a_gift_win(int displayLevel, int? threshold, int shownBefore, int winsBefore, bool expected)
    {
        // With two wins saved, this win is the third of three and completes the gift, so that case
        // expects no prompt although its level is past the threshold.
        var prefs = EndScreensRun.Saved(wins: winsBefore, displayLevel: displayLevel);
        prefs.SetInt(Helper.ShowRate, shownBefore);
        using var s = new EndScreensRun(prefs);
        int prompts = 0;
        UiWin.ShowRatePopup = () => prompts++;
        // Answers only for the threshold key and only when the case has a value. Otherwise the
        // caller's own fallback goes through, which the cases at levels 999 and 1000 place at
        // 1000.
        UiWin.GetIntConfig = (key, fallback) => key == UiWin.RateThresholdKey && threshold is { } t ? t : fallback;
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(3)] };

        Win(s);
        // The flag is written when the screen opens, before the prompt appears. It ends as 1 if
        // the prompt is due or was shown earlier, and stays 0 otherwise.
        Assert.Equal(expected || shownBefore == 1 ? 1 : 0, s.World.Prefs.GetInt(Helper.ShowRate, 0));
        s.Seconds(0.4f);
        // The checks at 0.4 and 0.6 seconds enclose the delay of the prompt.
        Assert.Equal(0, prompts);
        s.Seconds(0.2f);
        Assert.Equal(expected ? 1 : 0, prompts);
    }

    [Fact]
    public void The_rate_prompt_skipped_on_a_gift_win_comes_on_the_next_win_and_never_again()
    {
        // Level 1500 is past the default threshold, so only the gift holds the prompt back. The
        // first win is the third of three and resets the count.
        using var s = new EndScreensRun(EndScreensRun.Saved(wins: 2, displayLevel: 1500));
        int prompts = 0;
        UiWin.ShowRatePopup = () => prompts++;
        s.Win.dataRewards = new DataRewardEndGame { Datas = [Gift(3)] };
        for (int win = 0; win < 4; win++)
        {
            Win(s);
            s.Seconds(1f);
            s.Win.Show(false, true);
            // The total stays at 1 from the second win on; the fourth win completes the gift again
            // and adds nothing.
            Assert.Equal(win == 0 ? 0 : 1, prompts);
        }
    }

    [Fact]
    public void Without_a_rate_prompt_to_show_the_once_only_chance_is_kept()
    {
        // Level 2000 would be enough for the prompt, but this test assigns no ShowRatePopup, so
        // the flag must stay unset for a later win.
        using var s = new EndScreensRun(EndScreensRun.Saved(displayLevel: 2000));
        Win(s);
        Assert.Equal(0, s.World.Prefs.GetInt(Helper.ShowRate, 0));
    }
}
