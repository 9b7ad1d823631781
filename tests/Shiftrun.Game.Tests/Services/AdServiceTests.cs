/*
 * Checks what a request for a rewarded video answers, which ad it puts up, and when the caller's
 * reward callback runs. Each test builds an AdRig, which has already started the formats and asked
 * for their first loads, then plays the network's part by raising loaded, displayed, reward,
 * hidden or failed. The calls reach the real AdManager and MediationController, and the outcome is
 * read from the fake network's Loads and Shows and from the recorded analytics. The order of the
 * raised events matters, since payment depends on it.
 */
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The rewarded-video call's answers and who it pays, on the real mediation controller over a fake network.</summary>
public class AdServiceTests
{
    /// <summary>
    /// The cases follow the order of the checks: being offline wins even with both ads ready, then
    /// a video is preferred, then an interstitial stands in for it. Each missing format adds its
    /// own event, and having neither adds a third.
    /// </summary>
    public static TheoryData<bool, bool, bool, RewardAdStatus, AdFormat?, string[]> Requests => new()
    {
        // online, rewarded ready, interstitial ready → answer, what is shown, analytics
        { false, true, true, RewardAdStatus.NoInternet, null, ["Monetize_reward_no_internet", "Monetize_interstitial_no_internet"] },
        { true, true, true, RewardAdStatus.ShowVideoReward, AdFormat.Rewarded, [] },
        { true, false, true, RewardAdStatus.ShowInterstitialReward, AdFormat.Interstitial, ["Monetize_no_reward"] },
        { true, false, false, RewardAdStatus.NoVideoNoInterstitialReward, null,
            ["Monetize_no_reward", "Monetize_no_interstitial", "Monetize_no_reward_no_interstitial"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_rewarded_request_answers_by_what_is_loaded(bool online, bool rewarded, bool interstitial,
        RewardAdStatus expected, AdFormat? shown, string[] logged)
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded, interstitial);
        rig.Network.IsReachable = online;
        // The rig has asked for the first loads by now, so the count is taken here to judge only
        // loads that the request itself would start.
        int loadsBefore = rig.Network.Loads.Count;

        var status = rig.Ads.ShowAdsReward(_ => { }, "video_reward_revive", isAutoLog: true);

        Assert.Equal(expected, status);
        // A null format means that nothing may be shown; otherwise exactly one show is expected,
        // under the placement name passed in the request.
        Assert.Equal(shown is { } f ? [(f, "video_reward_revive")] : Array.Empty<(AdFormat, string)>(), rig.Network.Shows);
        Assert.Equal(logged, rig.Analytics);
        // The request starts no load of its own: the missing interstitial's first load is still under way.
        Assert.Empty(rig.Network.Loads.Skip(loadsBefore));
    }

    [Fact]
    public void Offline_the_request_touches_no_ad_and_logs_nothing_without_auto_log()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: true, interstitial: true);
        rig.Network.IsReachable = false;

        Assert.Equal(RewardAdStatus.NoInternet, rig.Ads.ShowAdsReward(_ => { }, "video_shop_pet", isAutoLog: false));
        Assert.Empty(rig.Network.Shows);
        Assert.Empty(rig.Analytics);
    }

    [Fact]
    public void A_watched_video_pays_once_with_its_analytics_and_a_repeated_or_late_reward_pays_nothing()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: true, interstitial: false);
        var paid = new List<int>();
        rig.Ads.ShowAdsReward(paid.Add, "video_x3_gold_end_game", isAutoLog: true);

        // Three rewards are raised: one that pays, a repeat while the ad is still up, and a late
        // one after it closed. One payment of 1 and one pair of analytics events must remain.
        rig.Network.RaiseDisplayed(AdFormat.Rewarded);
        rig.Network.RaiseReward(AdFormat.Rewarded);
        rig.Network.RaiseReward(AdFormat.Rewarded);
        rig.Network.RaiseHidden(AdFormat.Rewarded);
        rig.Network.RaiseReward(AdFormat.Rewarded);

        Assert.Equal([1], paid);
        Assert.Equal(["event_watch_video", "video_x3_gold_end_game"], rig.Analytics);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("failed to show")]
    public void A_video_that_pays_nothing_leaves_no_listener_for_a_stray_reward(string how)
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: true, interstitial: false);
        int first = 0;
        rig.Ads.ShowAdsReward(_ => first++, "video_reward_revive", isAutoLog: false);
        // Both endings must drop the callback without a payment. The stray reward afterwards would
        // reach a callback left behind, and onGetReward being null shows that it is gone.
        if (how == "closed early") rig.WatchLast(earn: false);
        else rig.Network.RaiseDisplayFailed(AdFormat.Rewarded);

        rig.Network.RaiseReward(AdFormat.Rewarded);

        Assert.Equal(0, first);
        Assert.Null(rig.Ads.onGetReward);
    }

    [Fact]
    public void An_interstitial_in_place_of_a_video_pays_once_when_it_closes_after_being_shown()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: false, interstitial: true);
        var paid = new List<int>();
        Assert.Equal(RewardAdStatus.ShowInterstitialReward, rig.Ads.ShowAdsReward(paid.Add, "video_reward_revive", isAutoLog: false));
        // An interstitial raises no reward of its own, so the payment hangs on its closing:
        // nothing on the request, nothing on display, 1 on the first close. The second close and
        // the stray video reward find no callback to pay.
        Assert.Empty(paid);

        rig.Network.RaiseDisplayed(AdFormat.Interstitial);
        Assert.Empty(paid);
        rig.Network.RaiseHidden(AdFormat.Interstitial);
        rig.Network.RaiseHidden(AdFormat.Interstitial);
        rig.Network.RaiseReward(AdFormat.Rewarded);

        Assert.Equal([1], paid);
    }

    [Fact]
    public void An_interstitial_in_place_of_a_video_that_fails_to_show_pays_nothing_and_neither_does_a_later_plain_one()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: false, interstitial: true);
        int paid = 0;
        rig.Ads.ShowAdsReward(_ => paid++, "video_reward_revive", isAutoLog: false);
        rig.Network.RaiseDisplayFailed(AdFormat.Interstitial);

        // A new load is needed before a second interstitial can be shown. This one is a plain show
        // with no reward attached, so a callback left from the failed one would wrongly be paid
        // when it closes.
        rig.Network.RaiseLoaded(AdFormat.Interstitial);
        Assert.True(rig.Ads.ShowInterstitial("end_game_lose", AdManager.Interstitial));
        rig.WatchLast(earn: false);

        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_request_while_an_ad_covers_the_game_keeps_the_listener_of_the_one_on_screen()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: true, interstitial: true);
        var paid = new List<string>();
        rig.Ads.ShowAdsReward(_ => paid.Add("first"), "video_reward_revive", isAutoLog: false);
        // The fake is told by hand that an ad is on screen, and a video is then loaded again. With
        // an ad ready, the refusal below can only come from the one covering the game.
        rig.Network.IsShowing = true;
        rig.Network.RaiseLoaded(AdFormat.Rewarded);

        Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, rig.Ads.ShowAdsReward(_ => paid.Add("second"), "video_shop_skin", isAutoLog: false));
        rig.Network.IsShowing = false;
        // The reward goes to the first caller, which proves that the refused request did not
        // replace its callback.
        rig.Network.RaiseReward(AdFormat.Rewarded);

        Assert.Equal(["first"], paid);
        Assert.Single(rig.Network.Shows);
    }

    /// <summary>
    /// NoAd counts as shown and runs onClosed once, so a caller waiting for the close can go on.
    /// The other ids, the unknown 7 included, return false without calling onClosed, as nothing has
    /// been loaded.
    /// </summary>
    [Theory]
    [InlineData(AdManager.NoAd, true, 1)]
    [InlineData(AdManager.Interstitial, false, 0)]
    [InlineData(AdManager.RewardedVideo, false, 0)]
    [InlineData(7, false, 0)]
    public void Showing_by_id_without_a_loaded_ad_is_refused_and_no_ad_reports_closed_at_once(int id, bool shown, int closedCalls)
    {
        using var rig = new AdRig();
        int closed = 0;
        rig.Ads.onClosed = () => closed++;

        Assert.Equal(shown, rig.Ads.ShowInterstitial("end_game_win", id));
        Assert.Equal(closedCalls, closed);
        Assert.Empty(rig.Network.Shows);
    }

    [Fact]
    public void With_only_rewarded_videos_started_no_interstitial_ever_loads_and_a_missing_video_answers_no_video()
    {
        using var rig = new AdRig(AdTypes.Rewarded);
        for (int i = 0; i < 4; i++)
            Assert.Equal(RewardAdStatus.NoVideoNoInterstitialReward, rig.Ads.ShowAdsReward(_ => { }, "video_shop_hat", isAutoLog: false));
        // The first video load is never answered, so neither the four requests nor 70 seconds of
        // frames may add a second load, or any for the interstitial.
        rig.Seconds(70);

        Assert.Equal([(AdFormat.Rewarded, "")], rig.Network.Loads);
    }

    [Fact]
    public void The_network_reporting_in_twice_starts_each_format_once()
    {
        using var rig = new AdRig();
        // The rig's constructor has already raised this once. It is repeated with the first loads
        // under way and again after they are answered, and neither may ask for another load.
        rig.Network.RaiseInitialised();
        rig.Loaded(rewarded: true, interstitial: true);
        rig.Network.RaiseInitialised();

        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Rewarded));
    }

    [Fact]
    public void Showing_a_full_screen_ad_clears_the_app_open_switch()
    {
        using var rig = new AdRig();
        rig.Loaded(rewarded: true, interstitial: true);
        // The switch is checked before the show as well, since a false at the end would prove
        // nothing had it been off from the start.
        Assert.True(rig.AppOpen.IsShowAds);
        rig.Ads.ShowInterstitial("end_game_win", AdManager.Interstitial);
        Assert.False(rig.AppOpen.IsShowAds);
    }
}
