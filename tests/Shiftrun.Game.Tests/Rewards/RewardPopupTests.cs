/*
 * Checks the reward popup: taking a gift by video, claiming, declining, and lining up offers that
 * come while it is open. Offer shows a reward at once or, if one is already up, makes it wait;
 * _reward is the one on screen and Waiting counts the rest. END_GAME rewards are taken by video or
 * closed and move the saved gift index, while LUCKY_WHEEL rewards are claimed. The last tests
 * reach the popup through the win screen, with its dataRewards swapped for a short list.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Rewards;

public class RewardPopupTests
{
    static RewardEndGame Gift(TypeEquipment type = TypeEquipment.SKIN, int id = 2, int wins = 2, int coins = 300) =>
        new() { Type = type, Id = id, NumberWin = wins, NumberCoinReplace = coins };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_taken_by_video_gives_the_item_or_its_coins_and_moves_the_track_on(bool owned)
    {
        using var run = new RewardsRun(EndScreensRun.Saved(giftIndex: 3, wins: 1));
        var gift = Gift(TypeEquipment.PET, 4);
        if (owned) run.Data.SetUnlockSkin(TypeEquipment.PET, 4);
        int before = run.Gold;
        run.Popup.Offer(gift, TypeDialogReward.END_GAME);
        Assert.True(run.Popup.btnVideo!.Object.ActiveSelf);
        Assert.True(run.Popup.btnClose!.Object.ActiveSelf);
        Assert.False(run.Popup.btnClaim!.Object.ActiveSelf);
        Assert.Equal(owned, run.Popup.txtCoinReplace!.Object.ActiveSelf);

        run.Popup.OnClickBtnVideo();
        Assert.Equal([Helper.video_reward_end_game], run.Ads.Placements);
        run.Ads.FinishVideo();
        // Finished twice on purpose: the second reward must do nothing, so the index ends at 4 and
        // not 5, and an owned gift pays 300 and not 600.
        run.Ads.FinishVideo();

        Assert.False(run.Popup.IsShow);
        Assert.Equal(4, run.Data.GetCurrentIndexRewardEndGame());
        // The saved win had already counted towards this gift; moving on to the next one starts
        // the progress from 0 again.
        Assert.Equal(0, run.Data.GetProcessReceiveRewardEndGame());
        Assert.Equal(before + (owned ? 300 : 0), run.Gold);
        Assert.True(run.Data.GetUnlockSkin(TypeEquipment.PET, 4));
        // Pet 4 ends up equipped in both cases, whether just unlocked or owned before.
        Assert.Equal(4, run.Data.GetIdEquipSkin(TypeEquipment.PET));
        // An owned gift pays only its coins, so it must not be reported as unlocked by way of the
        // gift.
        Assert.Equal(owned ? 0 : 1, run.Named("item_unlocked").Count(e => e.GetProperty("via").GetString() == "gift"));
        var shown = Assert.Single(run.Named("reward_popup"));
        Assert.Equal("END_GAME", shown.GetProperty("type").GetString());
        Assert.Equal("pet", shown.GetProperty("kind").GetString());
        Assert.True(shown.GetProperty("taken").GetBoolean());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_declined_gift_is_lost_by_default_and_kept_when_the_switch_says_so(bool loseIt, int indexAfter)
    {
        using var run = new RewardsRun();
        // GetBoolConfig is static and shared by all tests, so the finally block below must put
        // back a function that returns the fallback, or this answer would leak into later tests.
        // Keys other than the one tested get their fallback here too.
        PopupRewardEndGame.GetBoolConfig = (key, fallback) => key == "next_reward_end_game_user_lose_it" ? loseIt : fallback;
        try
        {
            run.Popup.Offer(Gift(), TypeDialogReward.END_GAME);
            run.Popup.OnClickBtnClose();
            Assert.False(run.Popup.IsShow);
            // The index starts at 0: a lost gift moves it to 1, and a kept one leaves it at 0 to
            // be offered again.
            Assert.Equal(indexAfter, run.Data.GetCurrentIndexRewardEndGame());
            Assert.False(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 2));
            Assert.False(Assert.Single(run.Named("reward_popup")).GetProperty("taken").GetBoolean());
        }
        finally { PopupRewardEndGame.GetBoolConfig = (_, fallback) => fallback; }
    }

    [Fact]
    public void No_video_leaves_the_gift_on_offer_and_pays_nothing()
    {
        using var run = new RewardsRun();
        run.Ads.Status = RewardAdStatus.NoVideoNoInterstitialReward;
        run.Popup.Offer(Gift(), TypeDialogReward.END_GAME);
        run.Popup.OnClickBtnVideo();
        Assert.True(run.Popup.IsShow);
        Assert.Equal(PopupDialogCanvas.NoVideo, run.Screens.Dialog.text!.Value);
        Assert.False(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 2));
        Assert.Equal(0, run.Data.GetCurrentIndexRewardEndGame());
    }

    [Fact]
    public void Rewards_offered_while_the_popup_is_up_wait_and_open_in_turn()
    {
        using var run = new RewardsRun();
        var first = Gift(TypeEquipment.SKIN, 3);
        var second = Gift(TypeEquipment.HAT, 1);
        var third = Gift(TypeEquipment.PET, 2);
        run.Popup.Offer(first, TypeDialogReward.LUCKY_WHEEL);
        run.Popup.Offer(second, TypeDialogReward.END_GAME);
        run.Popup.Offer(third, TypeDialogReward.LUCKY_WHEEL);
        Assert.Same(first, run.Popup._reward);
        // The first reward is on screen and is not counted, so only the second and third are
        // waiting.
        Assert.Equal(2, run.Popup.Waiting);

        run.Popup.OnClickClaim();
        Assert.True(run.Popup.IsShow);
        Assert.Same(second, run.Popup._reward);
        Assert.Equal(TypeDialogReward.END_GAME, run.Popup.type);
        // Declining brings up the next reward just as claiming does, so no way out of the popup
        // may leave the line stuck.
        run.Popup.OnClickBtnClose();
        Assert.Same(third, run.Popup._reward);
        run.Popup.OnClickClaim();
        // Thirty frames with nothing left in line show that the popup stays closed; the three
        // events are one for each reward.
        run.Frames(30);
        Assert.False(run.Popup.IsShow);
        Assert.Equal(3, run.Named("reward_popup").Count());
    }

    [Fact]
    public void A_gift_earned_while_a_popup_is_up_is_queued_not_lost()
    {
        using var run = new RewardsRun(EndScreensRun.Saved(wins: 1));
        // One win is saved and OpenUiWin adds another, which reaches the 2 needed, so the gift is
        // earned during this very win.
        var earned = Gift(wins: 2);
        run.Screens.Win.dataRewards = new DataRewardEndGame { Datas = [earned] };
        run.Popup.Offer(Gift(TypeEquipment.HAT, 1), TypeDialogReward.LUCKY_WHEEL);
        run.Ui.OpenUiWin(100);
        run.Screens.Win.OnClickBtnNoThank();
        // Gives the win screen time to offer its gift, which then has to wait behind the hat.
        run.Seconds(1.2f);
        Assert.Equal(1, run.Popup.Waiting);
        run.Popup.OnClickClaim();
        Assert.Same(earned, run.Popup._reward);
        Assert.Equal(TypeDialogReward.END_GAME, run.Popup.type);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_gift_needing_fewer_than_one_win_counts_as_one_and_a_negative_index_starts_the_list_again(int numberWin)
    {
        using var run = new RewardsRun(EndScreensRun.Saved(giftIndex: -4));
        var gift = Gift(wins: numberWin);
        // The list holds two gifts so that the checks can tell a restart at entry 0 from any other
        // entry being picked.
        run.Screens.Win.dataRewards = new DataRewardEndGame { Datas = [gift, Gift(wins: 5)] };
        run.Ui.OpenUiWin(100);
        run.Seconds(1.2f);
        Assert.Equal(0, run.Data.GetCurrentIndexRewardEndGame());
        // With the need raised to 1, a single win is 1 of 1, or 100 percent; dividing by 0 or -3
        // would give no usable share.
        Assert.Equal(100, run.Screens.Win.percentReward);
        Assert.Same(gift, run.Popup._reward);
    }

    [Fact]
    public void A_win_with_an_empty_gift_list_pays_and_offers_nothing()
    {
        using var run = new RewardsRun();
        // With no entries even index 0 is out of range, so the win screen has to skip the gift
        // step before reading the list.
        run.Screens.Win.dataRewards = new DataRewardEndGame { Datas = [] };
        run.Ui.OpenUiWin(100);
        run.Screens.Win.OnClickBtnNoThank();
        run.Seconds(1.2f);
        Assert.False(run.Popup.IsShow);
        // Gold is exactly the 100 passed to OpenUiWin, so the empty list neither blocks the win's
        // pay nor adds to it.
        Assert.Equal(100, run.Gold);
    }
}
