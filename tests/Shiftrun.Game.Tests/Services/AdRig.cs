using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>
/// The ad service with its mediation controller on a fake network in a bare world, started and with the network
/// up, the formats of <paramref name="types"/> started and their first loads asked for.
/// </summary>
sealed class AdRig : IDisposable
{
    public World World { get; }
    public FakeAdNetwork Network { get; } = new();
    public AdManager Ads { get; }
    public MediationController Mediation { get; }
    public AppOpenAdManager AppOpen { get; }
    public List<string> Analytics { get; } = new();

    sealed class RecordingAnalytics(List<string> events) : IAnalyticsService
    {
        public void LogEvent(string name) => events.Add(name);
    }

    public AdRig(AdTypes types = AdTypes.Interstitial | AdTypes.Rewarded)
    {
        World = new World(1);
        Ads = new SceneObject(World, "AdManager").AddComponent<AdManager>();
        Mediation = new SceneObject(World, "MediationController", Ads.Transform).AddComponent<MediationController>();
        AppOpen = new AppOpenAdManager(Network);
        Mediation.Network = Network;
        Mediation.Ads = Ads;
        Mediation.AppOpen = AppOpen;
        Mediation.TypeAdsUse = types;
        Game.Services.Analytics.Service = new RecordingAnalytics(Analytics);
        Frames(1);
        Network.RaiseInitialised();
    }

    public void Dispose() => Game.Services.Analytics.Service = null;

    public void Frames(int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(World, HeadlessHost.FrameSeconds); }

    public void Seconds(double s) => Frames((int)Math.Round(s * 60));

    /// <summary>Brings both full-screen formats to the given readiness (their first loads answered).</summary>
    public void Loaded(bool rewarded, bool interstitial)
    {
        if (rewarded) Network.RaiseLoaded(AdFormat.Rewarded);
        if (interstitial) Network.RaiseLoaded(AdFormat.Interstitial);
    }

    /// <summary>The network shows the ad the last request asked for, and the player closes it (earning the reward when asked).</summary>
    public void WatchLast(bool earn)
    {
        var format = Network.Shows[^1].Format;
        Network.RaiseDisplayed(format);
        if (earn) Network.RaiseReward(format);
        Network.RaiseHidden(format);
    }
}
