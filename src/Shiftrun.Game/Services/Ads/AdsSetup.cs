using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// Puts our ad network under the ad service of the main scene: the mediation controller as the service's first
/// child, the network with its sponsor card, and the app-open ads.
/// </summary>
public static class AdsSetup
{
    public static HouseAdNetwork Build(World world, AdManager ads, AdSettings settings, int seed)
    {
        var network = new SceneObject(world, "HouseAdNetwork").AddComponent<HouseAdNetwork>();
        network.Settings = settings;
        network.Seed = seed;
        network.View = SponsorCardBuilder.Build(world);

        AppOpenAdManager? appOpen = null;
        if (settings.Enabled && settings.AppOpen)
        {
            appOpen = new AppOpenAdManager(network) { CanShow = () => AppOpenGate.Allows(world, network) };
            var launcher = new SceneObject(world, "AppOpenAds").AddComponent<AppOpenAds>();
            launcher.Manager = appOpen;
            launcher.Network = network;
        }

        var mediation = new SceneObject(world, "MediationController", ads.Transform).AddComponent<MediationController>();
        mediation.Network = network;
        mediation.Ads = ads;
        mediation.AppOpen = appOpen;
        mediation.TypeAdsUse = TypesOf(settings);
        mediation.BannerLoaded = () => { if (GameManager.Instance.IsAlive()) GameManager.Instance.ShowBannerAds(); };
        return network;
    }

    /// <summary>The formats the mediation starts: none when ads are off; rewarded videos always, the others by their switches.</summary>
    public static AdTypes TypesOf(AdSettings settings)
    {
        if (!settings.Enabled) return AdTypes.None;
        var types = AdTypes.Rewarded;
        if (settings.Interstitials) types |= AdTypes.Interstitial;
        if (settings.Banner) types |= AdTypes.Banner;
        return types;
    }
}
