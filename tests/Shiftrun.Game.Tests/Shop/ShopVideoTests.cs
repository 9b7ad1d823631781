/*
 * Covers unlocking by rewarded video with a fake service in place of the shop's showAdsReward. A
 * press sends a request; the fake records it, keeps the callback and answers with a fixed status.
 * The reward comes only when a test calls that callback, so a test can put other taps in between.
 * The cases are a full count of videos, no video or no connection, a second tap during a request,
 * no service set, and a reward that comes late.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopVideoTests
{
    /// <summary>A rewarded-video service answering every request with <see cref="Status"/>; it keeps the requests.</summary>
    sealed class FakeAds
    {
        public RewardAdStatus Status;
        public readonly List<string> Placements = new();
        /// <summary>
        /// Show only keeps the callback and never calls it, so a returned status alone gives no
        /// reward. It stays null until the first request.
        /// </summary>
        public Action<int>? LastCallback;

        public RewardAdStatus Show(Action<int> onRewarded, string placement, bool autoLog)
        {
            Placements.Add(placement);
            LastCallback = onRewarded;
            return Status;
        }
    }

    /// <summary>
    /// Returns the run still open, and the caller has to dispose it. As it comes back in a tuple,
    /// the tests do so with a separate using on the run.
    /// </summary>
    static (ShopRun Run, FakeAds Ads) Open(RewardAdStatus status, TypeEquipment kind)
    {
        var run = new ShopRun(catalogue: ShopRun.Fixture());
        var ads = new FakeAds { Status = status };
        // Set before the shop opens, so each request of the test goes to the fake.
        run.Shop.showAdsReward = ads.Show;
        run.Open();
        run.OpenTab(kind);
        return (run, ads);
    }

    [Theory]
    [InlineData(TypeEquipment.SKIN, "video_shop_skin")]
    [InlineData(TypeEquipment.PET, "video_shop_pet")]
    [InlineData(TypeEquipment.HAT, "video_shop_hat")]
    [InlineData(TypeEquipment.SKILL, "video_shop_pet")]
    public void Three_watched_videos_count_up_and_the_third_unlocks_and_equips(TypeEquipment kind, string placement)
    {
        var (run, ads) = Open(RewardAdStatus.ShowVideoReward, kind);
        using var _ = run;
        var card = run.Card(kind, 2);
        Assert.Equal("0/3", card.txtVideo!.Value);

        for (int watched = 1; watched <= 3; watched++)
        {
            run.Press(kind, 2, ShopButton.UNLOCK_BY_VIDEO);
            Assert.False(WaitingCanvas.Instance!.isShow);
            // Plays the part of a video watched to its end. Each round needs its own press, which
            // puts a new callback here.
            ads.LastCallback!(1);
            // After the third video the item is owned and its video button gives way to REMOVE, so
            // the count is compared for the first two only.
            if (watched < 3) Assert.Equal($"{watched}/3", card.txtVideo.Value);
        }

        Assert.All(ads.Placements, p => Assert.Equal(placement, p));
        // Assert.All passes on an empty list, so the number of requests has to be checked as well.
        Assert.Equal(3, ads.Placements.Count);
        Assert.True(run.Data.GetUnlockSkin(kind, 2));
        Assert.Equal(2, run.Data.GetIdEquipSkin(kind));
        Assert.Equal([2], run.ShowingRemove(kind));
        Assert.Equal(2, ShopPurchaseTests.Worn(run.Shop, kind));
        Assert.Contains(run.Events, e => e.Name == "item_unlocked" && e.Fields.GetProperty("via").GetString() == "video");
    }

    [Theory]
    [InlineData(RewardAdStatus.NoInternet, "No Internet!", 1)]
    [InlineData(RewardAdStatus.NoVideoNoInterstitialReward, "No Video!", 4)]
    public void Without_a_video_the_wait_ends_with_a_message_and_nothing_is_saved(RewardAdStatus status, string message, int requests)
    {
        var (run, ads) = Open(status, TypeEquipment.SKIN);
        using var _ = run;

        run.Press(TypeEquipment.SKIN, 2, ShopButton.UNLOCK_BY_VIDEO);
        // Longer than the two seconds of retrying, so the wait has ended and the message is up.
        run.S.Seconds(2.5f);

        Assert.False(WaitingCanvas.Instance!.isShow);
        Assert.Equal(message, PopupDialogCanvas.Instance!.text!.Value);
        // At once, then about every half second while nothing is available, for two seconds.
        Assert.InRange(ads.Placements.Count, requests, requests + 1);
        Assert.Equal(0, run.Data.GetNumberWatchVideoSkin(TypeEquipment.SKIN, 2));
        Assert.False(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 2));
        // The button is locked while a request runs and must be usable again after a failure, or
        // the player couldn't try once more.
        Assert.True(run.Card(TypeEquipment.SKIN, 2).ButtonOf(ShopButton.UNLOCK_BY_VIDEO)!.Interactable);
    }

    [Fact]
    public void A_second_tap_while_a_request_runs_asks_for_nothing_more()
    {
        var (run, ads) = Open(RewardAdStatus.NoVideoNoInterstitialReward, TypeEquipment.SKIN);
        using var _ = run;
        var card = run.Card(TypeEquipment.SKIN, 2);

        run.Press(TypeEquipment.SKIN, 2, ShopButton.UNLOCK_BY_VIDEO);
        Assert.False(card.ButtonOf(ShopButton.UNLOCK_BY_VIDEO)!.Interactable);
        // The waiting layer is up; a tap that still reaches the card (or a second finger) asks for nothing more.
        card.OnClickBtnBehaviour((int)ShopButton.UNLOCK_BY_VIDEO);
        run.S.Seconds(2.5f);

        // The same 4 to 5 requests that a single press makes within the two seconds; a second
        // running request would go beyond that.
        Assert.InRange(ads.Placements.Count, 4, 5);
    }

    [Fact]
    public void Without_a_video_service_the_shop_says_No_Video()
    {
        // showAdsReward isn't replaced here, so the shop runs with whatever it has by itself.
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        run.Open();
        run.Press(TypeEquipment.SKIN, 2, ShopButton.UNLOCK_BY_VIDEO);
        run.S.Seconds(2.2f);
        Assert.Equal("No Video!", PopupDialogCanvas.Instance!.text!.Value);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_tab_was_set_up_again_still_counts_for_its_item()
    {
        var (run, ads) = Open(RewardAdStatus.ShowVideoReward, TypeEquipment.SKIN);
        using var _ = run;
        // Item 5 needs one video, so a single reward is enough to unlock it.
        run.Press(TypeEquipment.SKIN, 5, ShopButton.UNLOCK_BY_VIDEO);
        // Going to another tab and back sets up the cards again while the reward is still open, so
        // the callback must hold on to its item and not to what a card showed.
        run.OpenTab(TypeEquipment.PET);
        run.OpenTab(TypeEquipment.SKIN);

        ads.LastCallback!(1);

        Assert.True(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 5));
        // The watched count is saved together with the unlock, even for the video that completes
        // it.
        Assert.Equal(1, run.Data.GetNumberWatchVideoSkin(TypeEquipment.SKIN, 5));
        Assert.Equal([ShopButton.REMOVE], ShopRun.Shown(run.Card(TypeEquipment.SKIN, 5)));
    }
}
