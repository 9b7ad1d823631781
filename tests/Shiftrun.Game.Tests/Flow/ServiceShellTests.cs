/*
 * Checks the thin layer between the game and outside services. Analytics turns level results into
 * event names and passes them to whatever static Service is set, here a recorder that keeps the
 * names in order. AdManager is a scene component reached through a static Instance, tested without
 * any ad network behind it.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.Tests.Flow;

public class ServiceShellTests
{
    sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<string> Events { get; } = new();
        public void LogEvent(string name) => Events.Add(name);
    }

    /// <summary>
    /// Short numbers are padded with zeros, 7 to 007 and 12 to 012, while 1234 keeps all four
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(7, "level_win_007", "level_lose_007")]
    [InlineData(12, "level_win_012", "level_lose_012")]
    [InlineData(1234, "level_win_1234", "level_lose_1234")]
    public void Level_end_events_carry_the_level_as_at_least_three_digits(int level, string win, string lose)
    {
        var service = new RecordingAnalytics();
        Analytics.Service = service;
        try
        {
            Analytics.LogEndGameWin(level);
            Analytics.LogEndGameLose(level);
            Assert.Equal([win, lose], service.Events);
        }
        finally { Analytics.Service = null; }
    }

    [Fact]
    public void Without_an_ad_network_only_the_no_ad_kind_is_ready_and_it_reports_closed_at_once()
    {
        var world = new World(1);
        var ads = new SceneObject(world, "AdManager").AddComponent<AdManager>();
        int closed = 0;
        ads.onClosed = () => closed++;

        Assert.Same(ads, AdManager.Instance);
        Assert.False(ads.ShowInterstitial("end_game_win", AdManager.Interstitial));
        Assert.False(ads.ShowInterstitial("end_game_win", AdManager.RewardedVideo));
        // A refused ad must not report closed, so the callback has not run yet.
        Assert.Equal(0, closed);
        Assert.True(ads.ShowInterstitial("end_game_win", AdManager.NoAd));
        // No frame runs between the call and this check, so the callback must come from inside
        // ShowInterstitial.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_second_ad_service_removes_itself()
    {
        var world = new World(1);
        var first = new SceneObject(world, "AdManager").AddComponent<AdManager>();
        var second = new SceneObject(world, "AdManager copy").AddComponent<AdManager>();
        // One frame is run so that the removal of the second component's object has taken effect
        // before it is checked.
        new Shiftrun.Engine.Hosting.HeadlessHost(world).Step();

        Assert.Same(first, AdManager.Instance);
        Assert.True(second.Object.IsDestroyed);
    }
}
