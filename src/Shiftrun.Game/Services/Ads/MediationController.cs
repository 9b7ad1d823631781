using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// Talks to the ad network for the ad service: starts the formats of <see cref="TypeAdsUse"/> once the network is
/// up, keeps one interstitial and one rewarded video loaded, retrying a failed load after 2, 4, 8 ... 64 seconds of
/// scaled game time, shows them with a placement and tells the ad service about rewards and closed ads. A load is
/// never started twice: not while one is under way, not while a retry waits, and never for a format not started.
/// </summary>
public sealed class MediationController : Behaviour, IMediationManager
{
    public const int MaxBackOffPower = 6;
    public const string BannerPlacement = "banner";

    struct FormatState
    {
        public bool Started, Loading;
        public int RetryAttempt;
        /// <summary>Scaled time of the pending retry; NaN when none waits.</summary>
        public double RetryAt;
    }

    readonly FormatState[] formats = { Idle(), Idle(), Idle(), Idle() };
    bool subscribed;

    public IAdNetwork? Network { get; set; }
    public AdTypes TypeAdsUse { get; set; } = AdTypes.Interstitial | AdTypes.Rewarded;
    /// <summary>Told about rewards and closed ads; the ad service above this controller.</summary>
    public AdManager? Ads { get; set; }
    /// <summary>Cleared before every interstitial and rewarded video, so coming back from one shows no app-open ad.</summary>
    public AppOpenAdManager? AppOpen { get; set; }
    /// <summary>Called when the banner has loaded (the game manager's banner wrapper).</summary>
    public Action? BannerLoaded { get; set; }
    /// <summary>Ad revenue for the revenue report, with the report's kind: 0 interstitial, 1 rewarded video, 2 banner.</summary>
    public event Action<AdImpression, int>? RevenueReported;

    public int interstitialRetryAttempt => formats[(int)AdFormat.Interstitial].RetryAttempt;
    public int rewardedRetryAttempt => formats[(int)AdFormat.Rewarded].RetryAttempt;

    public bool IsReachable => Network?.IsReachable ?? true;
    public bool IsShowingAd => Network?.IsShowing ?? false;

    /// <summary>Seconds a retry waits after the <paramref name="failures"/>-th failure in a row: 2, 4, 8, 16, 32, then 64.</summary>
    public static double BackOffSeconds(int failures) => Math.Pow(2, Math.Clamp(failures, 1, MaxBackOffPower));

    static FormatState Idle() => new() { RetryAt = double.NaN };

    public void Init()
    {
        var network = Network;
        if (network == null) return;
        if (!subscribed)
        {
            subscribed = true;
            network.Initialised += OnInitialised;
            network.Loaded += OnLoaded;
            network.LoadFailed += OnLoadFailed;
            network.DisplayFailed += OnDisplayFailed;
            network.Displayed += OnDisplayed;
            network.Hidden += OnHidden;
            network.Clicked += OnClicked;
            network.RewardReceived += OnRewardReceived;
            network.RevenuePaid += OnRevenuePaid;
        }
        network.Initialise();
    }

    void OnInitialised()
    {
        // The network may report in more than once; each format starts once.
        if (TypeAdsUse.HasFlag(AdTypes.Interstitial)) StartFormat(AdFormat.Interstitial);
        if (TypeAdsUse.HasFlag(AdTypes.Rewarded)) StartFormat(AdFormat.Rewarded);
        if (TypeAdsUse.HasFlag(AdTypes.Banner)) StartFormat(AdFormat.Banner);
    }

    void StartFormat(AdFormat format)
    {
        ref var f = ref formats[(int)format];
        if (f.Started) return;
        f.Started = true;
        Load(format);
    }

    public bool IsLoadInterstitial() => Network?.IsReady(AdFormat.Interstitial) ?? false;
    public void LoadInterstitial() => Load(AdFormat.Interstitial);
    public bool IsLoadRewardedAd() => Network?.IsReady(AdFormat.Rewarded) ?? false;
    public void LoadRewardedAd() => Load(AdFormat.Rewarded);

    public void ShowInterstitial(string placement) => Show(AdFormat.Interstitial, placement);
    public void ShowRewardedAd(string placement) => Show(AdFormat.Rewarded, placement);

    /// <summary>The banner is shown when it loads.</summary>
    public bool ShowBanner() => true;
    public void HideBanner() => Network?.HideBanner();

    /// <summary>True while a load of <paramref name="format"/> is under way.</summary>
    public bool IsLoading(AdFormat format) => formats[(int)format].Loading;
    /// <summary>Scaled seconds until the pending retry of <paramref name="format"/>, or null when none waits.</summary>
    public double? RetryIn(AdFormat format)
    {
        double at = formats[(int)format].RetryAt;
        return double.IsNaN(at) ? null : Math.Max(0, at - World.Time.Now);
    }

    void Load(AdFormat format)
    {
        ref var f = ref formats[(int)format];
        if (Network == null || !f.Started || f.Loading || !double.IsNaN(f.RetryAt) || Network.IsReady(format)) return;
        f.Loading = true;
        Network.Load(format, "");
    }

    void Show(AdFormat format, string placement)
    {
        if (Network == null || !Network.IsReady(format)) return;
        if (AppOpen != null) AppOpen.IsShowAds = false;
        Network.Show(format, placement);
    }

    protected override void OnUpdate()
    {
        double now = World.Time.Now;
        for (int i = 0; i < formats.Length; i++)
        {
            ref var f = ref formats[i];
            if (double.IsNaN(f.RetryAt) || now < f.RetryAt - 1e-9) continue;
            f.RetryAt = double.NaN;
            Load((AdFormat)i);
        }
    }

    void OnLoaded(AdFormat format)
    {
        if (format == AdFormat.AppOpen) return;
        ref var f = ref formats[(int)format];
        f.Loading = false;
        f.RetryAttempt = 0;
        if (format != AdFormat.Banner) return;
        // The banner shows as soon as it is there, along the bottom.
        Network?.Show(AdFormat.Banner, BannerPlacement);
        BannerLoaded?.Invoke();
    }

    void OnLoadFailed(AdFormat format, string error)
    {
        if (format == AdFormat.AppOpen) return;
        ref var f = ref formats[(int)format];
        f.Loading = false;
        if (format == AdFormat.Banner) { Log.Info($"Banner failed to load: {error}"); return; }
        f.RetryAttempt++;
        f.RetryAt = World.Time.Now + BackOffSeconds(f.RetryAttempt);
    }

    void OnDisplayFailed(AdFormat format, string error)
    {
        if (format is AdFormat.Interstitial or AdFormat.Rewarded)
        {
            Ads?.OnAdFailedToShow(format);
            Load(format);
        }
        _ = error;
    }

    void OnDisplayed(AdFormat format)
    {
        if (format is AdFormat.Interstitial or AdFormat.Rewarded) Ads?.OnAdShown(format);
        if (format == AdFormat.Interstitial)
            Attribution.TrackEvent("event_interstitial_ad_impression", "event_interstitial_ad_impression", "event_interstitial_ad_impression");
    }

    void OnHidden(AdFormat format)
    {
        if (format is not (AdFormat.Interstitial or AdFormat.Rewarded)) return;
        Ads?.OnAdHidden(format);
        Load(format);
    }

    void OnClicked(AdFormat format)
    {
        if (format == AdFormat.Interstitial)
        {
            formats[(int)format].RetryAttempt = 0;
            Attribution.TrackEvent("event_interstitial_ad_clicked", "interstitial_ad_clicked", "interstitial_ad_clicked");
        }
        else if (format == AdFormat.Rewarded) Attribution.TrackEvent("event_video_reward_clicked", "clicked_video", "clicked_video");
    }

    void OnRewardReceived(AdFormat format)
    {
        if (format == AdFormat.Rewarded) Ads?.GiveReward(1);
    }

    void OnRevenuePaid(AdFormat format, AdImpression impression)
    {
        var (name, kind) = format switch
        {
            AdFormat.Interstitial => ("interstitial", 0),
            AdFormat.Rewarded => ("video_reward", 1),
            AdFormat.Banner => ("banner", 2),
            _ => ("", -1),
        };
        if (kind < 0) return;
        RevenueReported?.Invoke(impression with { CountryCode = Network?.CountryCode ?? "", AdFormat = name }, kind);
    }
}
