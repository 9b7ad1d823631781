using Shiftrun.Engine;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Services;

/// <summary>
/// The ad service the game asks for rewarded videos, interstitials and the banner. It drives the mediation
/// controller on its first child object. The reward listener is one-shot: it pays once, and is dropped when its
/// ad closes or fails to show, so a stray or repeated reward never pays an old caller again. Without a mediation
/// nothing is ever ready.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>Ad kinds by id.</summary>
    public const int NoAd = 0, Interstitial = 1, RewardedVideo = 2;

    public static AdManager? Instance { get; private set; }

    public IMediationManager? Mediation;
    public Action? onOpening, onClosed, onLeavingApplication;
    /// <summary>Paid with 1 when the video (or the interstitial shown in its place) earns its reward; then cleared.</summary>
    public Action<int>? onGetReward;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public bool IsShowingAd => Mediation?.IsShowingAd ?? false;

    /// <summary>An interstitial stands in for a rewarded video: it pays the reward when it closes after being shown.</summary>
    bool interstitialPays, interstitialShown;

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance!.World == World) { Destroy(Object); return; }
        Instance = this;
    }

    protected override void OnStart()
    {
        if (Mediation == null && Transform.ChildCount > 0) Mediation = Transform.GetChild(0).Object.GetComponent<IMediationManager>();
        Mediation?.Init();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// A rewarded video for <paramref name="_placement"/>; <paramref name="OnRewarded"/> runs later, once, when the
    /// reward is earned. No network: <see cref="RewardAdStatus.NoInternet"/>. No video but an interstitial: the
    /// interstitial is shown and pays when it closes. Neither: <see cref="RewardAdStatus.NoVideoNoInterstitialReward"/>.
    /// </summary>
    public RewardAdStatus ShowAdsReward(Action<int>? OnRewarded, string _placement, bool isAutoLog)
    {
        if (Mediation is { IsReachable: false })
        {
            if (isAutoLog)
            {
                Analytics.LogEventByName("Monetize_reward_no_internet");
                Analytics.LogEventByName("Monetize_interstitial_no_internet");
            }
            return RewardAdStatus.NoInternet;
        }
        // One full-screen ad at a time: the listener of the one on screen stays its own.
        if (Mediation is { IsShowingAd: true }) return RewardAdStatus.NoVideoNoInterstitialReward;

        if (IsReady())
        {
            ShowInterstitial(_placement, RewardedVideo, null, null, null, x =>
            {
                if (OnRewarded == null) return;
                Analytics.LogEventWatchVideo(_placement);
                Analytics.LogEventByName(_placement);
                OnRewarded(x);
            });
            return RewardAdStatus.ShowVideoReward;
        }
        if (isAutoLog) Analytics.LogEventByName("Monetize_no_reward");
        if (Mediation?.IsLoadInterstitial() != true)
        {
            if (isAutoLog)
            {
                Analytics.LogEventByName("Monetize_no_interstitial");
                Analytics.LogEventByName("Monetize_no_reward_no_interstitial");
            }
            return RewardAdStatus.NoVideoNoInterstitialReward;
        }
        ShowInterstitial(_placement, Interstitial, null, null, null, x => OnRewarded?.Invoke(x));
        return RewardAdStatus.ShowInterstitialReward;
    }

    /// <summary>A rewarded video is loaded; when not, an interstitial load is started.</summary>
    public bool IsReady()
    {
        if (Mediation == null) return false;
        if (Mediation.IsLoadRewardedAd()) return true;
        Mediation.LoadInterstitial();
        return false;
    }

    /// <summary>Whether an ad of kind <paramref name="id"/> can be shown now (starting a load when not); "no ad" reports closed at once.</summary>
    public bool IsInterstitialLoaded(int id)
    {
        switch (id)
        {
            case RewardedVideo:
                if (Mediation?.IsLoadRewardedAd() == true) return true;
                Mediation?.LoadRewardedAd();
                return false;
            case Interstitial:
                if (Mediation?.IsLoadInterstitial() == true) return true;
                Mediation?.LoadInterstitial();
                return false;
            case NoAd:
                onClosed?.Invoke();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Shows an interstitial (1) or rewarded video (2) for the placement; false when none is loaded (a load has started).</summary>
    public bool ShowInterstitial(string _placement, int id)
    {
        if (!IsInterstitialLoaded(id)) return false;
        if (id == RewardedVideo) Mediation!.ShowRewardedAd(_placement);
        else if (id == Interstitial) Mediation!.ShowInterstitial(_placement);
        return true;
    }

    /// <summary>As <see cref="ShowInterstitial(string, int)"/>, with these listeners in place of the previous ones.</summary>
    public bool ShowInterstitial(string _placement, int id, Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward)
    {
        RegisterInterstitialListener(onOpened, onClosed, onLeavingApplication, onGetReward);
        // Set before the show: a network may report the ad shown (and even closed) before the call returns.
        interstitialPays = id == Interstitial && onGetReward != null;
        interstitialShown = false;
        bool shown = ShowInterstitial(_placement, id);
        if (!shown)
        {
            this.onGetReward = null;
            interstitialPays = false;
        }
        return shown;
    }

    public void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward)
    {
        onOpening = onOpened;
        this.onClosed = onClosed;
        this.onLeavingApplication = onLeavingApplication;
        this.onGetReward = onGetReward;
    }

    public bool ShowBanner(int bannerId)
    {
        _ = bannerId;
        if (Mediation == null) return false;
        try { return Mediation.ShowBanner(); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The banner could not be shown: {e.Message}");
            return false;
        }
    }

    public bool HideBanner(int bannerId)
    {
        _ = bannerId;
        Mediation?.HideBanner();
        return true;
    }

    // ---- from the mediation ----

    /// <summary>The reward was earned: the listener pays once and is gone.</summary>
    public void GiveReward(int x)
    {
        var pay = onGetReward;
        onGetReward = null;
        interstitialPays = false;
        pay?.Invoke(x);
    }

    public void OnAdShown(AdFormat format)
    {
        if (format == AdFormat.Interstitial) interstitialShown = true;
    }

    public void OnAdHidden(AdFormat format)
    {
        if (format == AdFormat.Interstitial && interstitialPays && interstitialShown) GiveReward(1);
        DropReward();
    }

    public void OnAdFailedToShow(AdFormat format)
    {
        _ = format;
        DropReward();
    }

    void DropReward()
    {
        onGetReward = null;
        interstitialPays = false;
        interstitialShown = false;
    }
}
