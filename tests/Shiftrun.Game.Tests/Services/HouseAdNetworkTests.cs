/*
 * Plays the house ad network through HouseAdsRig, from load to closed card. A test runs frames
 * until an ad has loaded, shows it through the ad manager or directly on the network, runs more
 * frames for the countdown, and closes the card by a tap or by CloseCard. The outcome is read from
 * the count of payments, the card's widgets, the app's background state and the "ad_shown" events.
 * Frames must run between load and show, since loads take time.
 */
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Our own network as the game meets it: what its settings make of a video request, and the sponsor card's rules.</summary>
public class HouseAdNetworkTests
{
    /// <summary>
    /// No fill and ads switched off give the same answer; being offline has one of its own.
    /// </summary>
    public static TheoryData<string, AdSettings, RewardAdStatus> SettingsCases => new()
    {
        { "defaults", HouseAdsRig.Without(), RewardAdStatus.ShowVideoReward },
        { "fill rate 0", HouseAdsRig.Without() with { FillRate = 0 }, RewardAdStatus.NoVideoNoInterstitialReward },
        { "offline", HouseAdsRig.Without() with { Offline = true }, RewardAdStatus.NoInternet },
        { "ads off", HouseAdsRig.Without() with { Enabled = false }, RewardAdStatus.NoVideoNoInterstitialReward },
    };

    [Theory]
    [MemberData(nameof(SettingsCases))]
    public void The_settings_decide_the_answer_to_a_video_request_and_only_a_shown_card_can_pay(string name, AdSettings settings, RewardAdStatus expected)
    {
        var rig = new HouseAdsRig(settings);
        rig.Seconds(70); // loads and, for failures, a few retries
        int paid = 0;

        var status = rig.Ads.ShowAdsReward(_ => paid++, "video_reward_revive", isAutoLog: false);
        // Assert.True carries the case name into the failure message.
        Assert.True(expected == status, name);
        // Passes the end of the countdown by 0.1 seconds, so closing the card earns the reward.
        // Where no card came up, CloseCard must do nothing that pays.
        rig.Seconds(settings.RewardedSeconds + 0.1);
        rig.Network.CloseCard();

        Assert.Equal(status == RewardAdStatus.ShowVideoReward ? 1 : 0, paid);
        Assert.Equal(status == RewardAdStatus.ShowVideoReward ? ["rewarded video_reward_revive rewarded"] : [], rig.AdsShown);
    }

    [Fact]
    public void A_load_takes_its_seconds()
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without() with { LoadSeconds = 2 });
        // 1.9 seconds are 114 frames, short of the 2-second load; the next 0.3 bring it to 132
        // frames, or 2.2 seconds.
        rig.Seconds(1.9);
        Assert.False(rig.Network.IsReady(AdFormat.Rewarded));
        rig.Seconds(0.3);
        Assert.True(rig.Network.IsReady(AdFormat.Rewarded));
        Assert.True(rig.Network.IsReady(AdFormat.Interstitial));
    }

    [Fact]
    public void A_rewarded_card_closed_before_its_countdown_pays_nothing()
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        rig.Seconds(1.1);
        int paid = 0;
        rig.Ads.ShowAdsReward(_ => paid++, "video_x3_gold_end_game", isAutoLog: false);
        // Four seconds into a five-second countdown, closing is offered but Continue is not.
        rig.Seconds(4);
        Assert.True(rig.Card.btnClose!.Object.ActiveSelf);
        Assert.False(rig.Card.btnContinue!.Object.ActiveSelf);

        rig.Tap(rig.Card.btnClose);
        // Runs well past the countdown's end, so a reward that came late would be counted.
        rig.Seconds(10);

        Assert.Equal(0, paid);
        Assert.Null(rig.Network.Card);
        Assert.Equal(["rewarded video_x3_gold_end_game closed"], rig.AdsShown);
    }

    [Fact]
    public void A_rewarded_card_pays_once_when_closed_after_its_countdown_and_the_next_video_loads()
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        rig.Seconds(1.1);
        int paid = 0;
        rig.Ads.ShowAdsReward(_ => paid++, "video_x3_gold_end_game", isAutoLog: false);
        // Read before a frame has run, so the countdown still stands at its full 5.
        Assert.Equal("Reward in 5", rig.Card.status!.Value);
        rig.Seconds(5);
        Assert.Equal(SponsorCard.RewardEarned, rig.Card.status!.Value);

        rig.Tap(rig.Card.btnContinue!);
        // The second tap comes after the first has closed the card and must not pay again.
        rig.Tap(rig.Card.btnContinue!);
        Assert.Equal(1, paid);
        // The replacement ad needs its load time, so it is not ready at once but is 1.1 seconds
        // later.
        Assert.False(rig.Network.IsReady(AdFormat.Rewarded));
        rig.Seconds(1.1);
        Assert.True(rig.Network.IsReady(AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.AppOpen)]
    public void A_card_without_a_reward_cannot_be_closed_before_its_countdown(AdFormat format)
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        // The rig's settings have app-open ads off, so the test asks for this load itself.
        rig.Network.Load(AdFormat.AppOpen, "");
        rig.Seconds(1.1);
        rig.Network.Show(format, "end_game_lose");
        rig.Seconds(2.9);
        Assert.Equal(format, rig.Network.Card!.Format);
        Assert.False(rig.Card.btnClose!.Object.ActiveSelf);
        // Even a direct call is refused while the countdown runs: the card stays up.
        rig.Network.CloseCard();
        Assert.NotNull(rig.Network.Card);

        // The countdown ends between 2.9 and 3.1 seconds after the show.
        rig.Seconds(0.2);
        rig.Tap(rig.Card.btnClose);
        Assert.Null(rig.Network.Card);
        Assert.Equal([$"{format.EventName()} end_game_lose closed"], rig.AdsShown);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void The_countdown_ring_shows_while_it_counts_and_leaves_no_empty_disc_once_it_is_done(AdFormat format)
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        rig.Network.Load(format, "");
        rig.Seconds(3);
        rig.Network.Show(format, "end_game_win");
        rig.Seconds(1);
        Assert.True(rig.Card.ringBack!.ActiveInHierarchy);

        // Longer than either countdown. Nobody closes the card, so it is still up with its ring
        // hidden.
        rig.Seconds(40);
        Assert.True(rig.Network.Card!.CountdownDone);
        Assert.False(rig.Card.ringBack.ActiveInHierarchy);
    }

    [Fact]
    public void While_a_card_is_up_the_app_is_in_the_background_and_comes_back_when_it_closes()
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        rig.Seconds(1.1);
        rig.Ads.ShowInterstitial("end_game_win", AdManager.Interstitial);
        double now = rig.World.Time.Now;
        // Game time stands still under the card, yet the countdown finishes, or CloseCard below
        // would be refused. The countdown therefore cannot run on World.Time.Now.
        rig.Seconds(3.1);
        Assert.True(rig.World.App.InBackground);
        Assert.Equal(now, rig.World.Time.Now);

        rig.Network.CloseCard();
        // The clock moves on with frames, so one must run before it can pass the noted time.
        rig.Frames(1);
        Assert.False(rig.World.App.InBackground);
        Assert.True(rig.World.Time.Now > now);
    }

    [Fact]
    public void Without_a_screen_for_the_card_the_ad_fails_to_show_and_pays_nothing()
    {
        var rig = new HouseAdsRig(HouseAdsRig.Without());
        // Without a view there is nothing to display the ad on, so the event's result is "failed",
        // not "closed" or "rewarded", and the app stays in the foreground.
        rig.Network.View = null;
        rig.Seconds(1.1);
        int paid = 0;
        rig.Ads.ShowAdsReward(_ => paid++, "video_shop_skin", isAutoLog: false);
        rig.Seconds(6);

        Assert.Equal(0, paid);
        Assert.False(rig.World.App.InBackground);
        Assert.Equal(["rewarded video_shop_skin failed"], rig.AdsShown);
    }

    [Fact]
    public void The_banner_shows_when_it_loads_and_is_off_unless_asked_for()
    {
        var off = new HouseAdsRig(HouseAdsRig.Without());
        off.Seconds(2);
        Assert.False(off.Card.banner!.ActiveSelf);

        var on = new HouseAdsRig(HouseAdsRig.Without() with { Banner = true });
        on.Seconds(2);
        Assert.True(on.Card.banner!.ActiveSelf);
        // Unlike a full-screen card, a banner leaves the app running in the foreground.
        Assert.False(on.World.App.InBackground);
    }
}
