namespace Shiftrun.Game.Services;

/// <summary>What the ad service asks of the mediation controller.</summary>
public interface IMediationManager
{
    void Init();
    bool IsLoadInterstitial();
    void LoadInterstitial();
    void ShowInterstitial(string placement);
    bool IsLoadRewardedAd();
    void LoadRewardedAd();
    void ShowRewardedAd(string placement);
    void HideBanner();
    bool ShowBanner();
    /// <summary>Whether the device has a network.</summary>
    bool IsReachable { get; }
    /// <summary>True while a full-screen ad covers the game.</summary>
    bool IsShowingAd { get; }
}
