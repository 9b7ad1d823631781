using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// App-open ads: loads one from the first of its three units, moving to the next when a load fails (after the
/// third, nothing more is asked until an ad is dismissed or <see cref="StartOver"/>). The first ad of a run shows as
/// soon as it loads; later ones when the player comes back (<see cref="AppOpenAds"/>). <see cref="IsShowAds"/> is
/// cleared before every full-screen ad, so coming back from one shows no app-open ad.
/// </summary>
public sealed class AppOpenAdManager
{
    public const string Placement = "app_open";
    /// <summary>Our network needs no unit ids; these name the three request slots.</summary>
    public static readonly string[] DefaultUnits = ["app_open_1", "app_open_2", "app_open_3"];

    readonly IAdNetwork network;
    readonly string[] units;
    bool requesting;

    /// <summary>The manager of the running game (the last one made).</summary>
    public static AppOpenAdManager? Instance { get; private set; }

    public bool IsShowAds { get; set; } = true;
    public bool isShowingAd { get; private set; }
    /// <summary>Which unit the next request asks (0, 1 or 2; any other value asks nothing).</summary>
    public int numberRequest { get; private set; }
    public bool isFirstShow { get; private set; }
    public bool IsAdAvailable { get; private set; }
    /// <summary>Whether an app-open ad may cover the game now (the game's rule: start-up or lobby, no other ad up).</summary>
    public Func<bool> CanShow { get; set; } = () => true;

    public AppOpenAdManager(IAdNetwork network, IReadOnlyList<string>? unitIds = null)
    {
        this.network = network;
        units = (unitIds ?? DefaultUnits).ToArray();
        network.Loaded += f => { if (f == AdFormat.AppOpen) OnLoaded(); };
        network.LoadFailed += (f, e) => { if (f == AdFormat.AppOpen) OnLoadFailed(e); };
        network.Displayed += f => { if (f == AdFormat.AppOpen) isShowingAd = true; };
        network.Hidden += f => { if (f == AdFormat.AppOpen) OnDismissed(); };
        network.DisplayFailed += (f, e) => { if (f == AdFormat.AppOpen) OnFailedToPresent(e); };
        Instance = this;
    }

    /// <summary>Asks the current unit for an ad, unless one is loaded or a request is under way.</summary>
    public void LoadAd()
    {
        if (IsAdAvailable || requesting || numberRequest < 0 || numberRequest >= units.Length) return;
        requesting = true;
        network.Load(AdFormat.AppOpen, units[numberRequest]);
    }

    /// <summary>After every unit failed: asks the first one again.</summary>
    public void StartOver()
    {
        if (IsAdAvailable || requesting || numberRequest < units.Length) return;
        numberRequest = 0;
        LoadAd();
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd || network.IsShowing || !CanShow()) return;
        isFirstShow = true;
        // An app-open ad is a full-screen ad too: coming back from it shows no other.
        IsShowAds = false;
        network.Show(AdFormat.AppOpen, Placement);
    }

    void OnLoaded()
    {
        requesting = false;
        IsAdAvailable = true;
        if (!isFirstShow) ShowAdIfAvailable();
    }

    void OnLoadFailed(string error)
    {
        requesting = false;
        Log.Info($"Failed to load the ad. (reason: {error})");
        numberRequest++;
        LoadAd();
    }

    void OnDismissed()
    {
        IsAdAvailable = false;
        isShowingAd = false;
        numberRequest = 0;
        LoadAd();
    }

    void OnFailedToPresent(string error)
    {
        Log.Info($"Failed to present the ad (reason: {error})");
        IsAdAvailable = false;
        isShowingAd = false;
        numberRequest = 0;
        LoadAd();
    }
}
