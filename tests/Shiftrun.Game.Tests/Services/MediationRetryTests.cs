using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Failed loads are retried after 2, 4, 8 ... 64 seconds of scaled game time; a load never runs twice at once.</summary>
public class MediationRetryTests
{
    /// <summary>Fails every load of <paramref name="format"/> as it comes and returns the scaled seconds between each failure and the next load.</summary>
    static List<double> WaitsAfterFailures(AdRig rig, AdFormat format, int failures)
    {
        var waits = new List<double>();
        for (int i = 0; i < failures; i++)
        {
            int loads = rig.Network.LoadsOf(format);
            rig.Network.RaiseLoadFailed(format);
            double failedAt = rig.World.Time.Now;
            for (int frame = 0; frame < 70 * 60 && rig.Network.LoadsOf(format) == loads; frame++) rig.Frames(1);
            waits.Add(Math.Round(rig.World.Time.Now - failedAt, 1));
        }
        return waits;
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Consecutive_failures_wait_twice_as_long_each_time_up_to_64_seconds(AdFormat format)
    {
        using var rig = new AdRig();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], WaitsAfterFailures(rig, format, 8));
    }

    [Fact]
    public void A_successful_load_resets_the_wait_and_a_shown_ad_is_replaced_at_once()
    {
        using var rig = new AdRig();
        WaitsAfterFailures(rig, AdFormat.Interstitial, 3);
        rig.Network.RaiseLoaded(AdFormat.Interstitial);
        Assert.Equal(0, rig.Mediation.interstitialRetryAttempt);

        rig.Mediation.ShowInterstitial("end_game_win");
        int loads = rig.Network.LoadsOf(AdFormat.Interstitial);
        rig.WatchLast(earn: false);
        Assert.Equal(loads + 1, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Equal([2], WaitsAfterFailures(rig, AdFormat.Interstitial, 1));
    }

    [Fact]
    public void Retries_stand_still_while_game_time_is_stopped()
    {
        using var rig = new AdRig();
        rig.Network.RaiseLoadFailed(AdFormat.Rewarded);
        rig.World.Time.Scale = 0;
        rig.Seconds(10);
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Rewarded));
        rig.World.Time.Scale = 1;
        rig.Seconds(2.1);
        Assert.Equal(2, rig.Network.LoadsOf(AdFormat.Rewarded));
    }

    [Fact]
    public void Asking_again_and_again_starts_no_second_load_and_grows_the_wait_once()
    {
        using var rig = new AdRig();
        // A shop card asks every half second for two seconds, while the first load is under way...
        for (int i = 0; i < 4; i++) { rig.Ads.IsReady(); rig.Ads.IsInterstitialLoaded(1); rig.Seconds(0.5); }
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Rewarded));

        // ...and again while a retry waits.
        rig.Network.RaiseLoadFailed(AdFormat.Interstitial);
        for (int i = 0; i < 3; i++) { rig.Ads.IsReady(); rig.Seconds(0.5); }
        Assert.Equal(1, rig.Network.LoadsOf(AdFormat.Interstitial));
        Assert.Equal(1, rig.Mediation.interstitialRetryAttempt);
        rig.Seconds(0.6);
        Assert.Equal(2, rig.Network.LoadsOf(AdFormat.Interstitial));
    }
}
