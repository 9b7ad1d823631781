using Shiftrun.Engine;

namespace Shiftrun.Game.Services;

/// <summary>
/// The ad service the game asks for interstitials, rewarded videos and the banner. No ad network is
/// bundled, so nothing is ever loaded: every request reports that nothing could be shown.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>Ad kinds by id.</summary>
    public const int NoAd = 0, Interstitial = 1, RewardedVideo = 2;

    public static AdManager? Instance { get; private set; }

    /// <summary>Called when an ad closes; an id of 0 (no ad) calls it at once.</summary>
    public Action? onClosed;

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance!.World == World) { Destroy(Object); return; }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Will show the mediation banner; there is none, so false.</summary>
    public bool ShowBanner(int bannerId) { _ = bannerId; return false; }

    /// <summary>Whether an ad of kind <paramref name="id"/> can be shown now; no ad network, so only "no ad".</summary>
    public bool IsInterstitialLoaded(int id)
    {
        if (id != NoAd) return false;
        onClosed?.Invoke();
        return true;
    }

    /// <summary>Shows an interstitial (1) or rewarded video (2) for the placement; false when none is loaded.</summary>
    public bool ShowInterstitial(string _placement, int id)
    {
        _ = _placement;
        return IsInterstitialLoaded(id);
    }
}
