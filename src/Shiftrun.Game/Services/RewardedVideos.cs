using Shiftrun.Engine;

namespace Shiftrun.Game.Services;

/// <summary>The game's video buttons reach the ad service through these; without a service there is no video.</summary>
public static class RewardedVideos
{
    /// <summary><see cref="AdManager.ShowAdsReward"/> of the running service; "no video" when there is none.</summary>
    public static RewardAdStatus Show(Action<int> onRewarded, string placement, bool isAutoLog) =>
        AdManager.Instance.IsAlive()
            ? AdManager.Instance!.ShowAdsReward(onRewarded, placement, isAutoLog)
            : RewardAdStatus.NoVideoNoInterstitialReward;

    /// <summary>True while a full-screen ad covers the game.</summary>
    public static bool OnScreen() => AdManager.Instance.IsAlive() && AdManager.Instance!.IsShowingAd;
}
