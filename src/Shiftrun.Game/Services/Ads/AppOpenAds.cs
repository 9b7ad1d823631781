using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// Starts the ad network for app-open ads when the game starts (loading one once it is up), and shows one when the
/// player comes back after more than <see cref="MinSecondsAway"/> away, unless a full-screen ad was what kept them.
/// </summary>
public sealed class AppOpenAds : Behaviour
{
    public const double DefaultMinSecondsAway = 60;

    public AppOpenAdManager? Manager;
    public IAdNetwork? Network;
    public double MinSecondsAway = DefaultMinSecondsAway;
    bool listening;

    protected override void OnStart()
    {
        if (Network == null || Manager == null) return;
        if (!listening) { listening = true; Network.Initialised += OnNetworkUp; }
        Network.Initialise();
    }

    void OnNetworkUp() => Manager?.LoadAd();

    protected override void OnAppPause(bool paused)
    {
        if (paused || Manager == null) return;
        if (Manager.IsShowAds && World.App.SecondsAway > MinSecondsAway)
        {
            Manager.StartOver();
            Manager.ShowAdIfAvailable();
        }
        Manager.IsShowAds = true;
    }
}
