/*
 * Checks when the zoo shows an interstitial by letting time pass inside and reading which
 * placement the sponsor card holds. Leaving and the timer count from the same moment, the last ad
 * shown or the entry, so an ad of either kind or a watched video delays the next one.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Ads;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>The zoo's interstitials through our ad network: one on Exit from 15 s on, one every 30 s inside.</summary>
public class ZooInterstitialTests
{
    /// <summary>
    /// App-open ads are switched off so that one of them can't occupy the card these tests read.
    /// </summary>
    static readonly AdSettings Ads = AdSettings.Defaults with { AppOpen = false };

    /// <summary>
    /// Inactive objects are included because the card has to be found while it is hidden too.
    /// </summary>
    static SponsorCard Card(ZooRun zoo) => zoo.World.FindFirst<SponsorCard>(includeInactive: true)!;

    static string? Shown(ZooRun zoo) => Card(zoo).Shown?.Placement;

    /// <summary>
    /// The stays lie on both sides of 15 s. The longest ends at 29 s, before the timer's own ad at
    /// 30 s could take the card.
    /// </summary>
    [Theory]
    [InlineData(10f, null)]
    [InlineData(14.5f, null)]
    [InlineData(15.5f, ZooController.ExitPlacement)]
    [InlineData(29f, ZooController.ExitPlacement)]
    public void Exit_shows_an_interstitial_only_from_15_s_after_the_last(float stay, string? placement)
    {
        using var zoo = new ZooRun(ads: Ads);
        zoo.Enter();
        zoo.Seconds(stay);
        Assert.Null(Shown(zoo));
        zoo.Click(zoo.Zoo.btnExit!);
        Assert.Equal(placement, Shown(zoo));
    }

    [Fact]
    public void Staying_30_s_shows_the_timer_interstitial_and_leaving_just_after_shows_none()
    {
        using var zoo = new ZooRun(ads: Ads);
        zoo.Enter();
        zoo.Seconds(29.5f);
        Assert.Null(Shown(zoo));
        // 29.5 s and 0.6 s make 30.1 s, just past the timer's limit.
        zoo.Seconds(0.6f);
        Assert.Equal(ZooController.TimerPlacement, Shown(zoo));
        // The ad can't be closed at once, so the click on its button waits until CanClose is true.
        zoo.Run.RunUntil(() => Card(zoo).Shown?.CanClose == true, 600);
        zoo.Click(Card(zoo).btnClose!);
        Assert.Null(Shown(zoo));
        // Only moments have passed since the timer's ad, far less than 15 s, so Exit goes through
        // without another.
        zoo.Click(zoo.Zoo.btnExit!);
        Assert.Null(Shown(zoo));
        Assert.Equal(1, zoo.Count("zoo_exited"));
    }

    [Fact]
    public void A_video_at_a_pad_restarts_the_timer()
    {
        using var zoo = new ZooRun(ads: Ads);
        zoo.VideosPay();
        zoo.Enter();
        // After 20 s Exit alone would show an ad. Finding none after the video therefore proves
        // that the video restarted the count.
        zoo.Seconds(20f);
        var pad = zoo.World.FindFirst<CoinVideoPad>()!;
        zoo.WalkTo(pad.Transform.Position);
        zoo.Run.RunUntil(() => pad.isCheckVideo, 200);
        zoo.Click(zoo.Zoo.btnExit!);
        Assert.Null(Shown(zoo));
    }
}
