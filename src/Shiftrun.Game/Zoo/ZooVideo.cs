using Shiftrun.Engine;
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// The zoo pads' rewarded videos. <see cref="Request"/> asks the ad service; with no video the message popup says
/// why ("No Video!", "No Internet!"). A reward that arrives after the zoo has gone is dropped by the pad.
/// </summary>
public static class ZooVideo
{
    /// <summary>Shows a rewarded video for the placement and calls back on the reward; the ad layer's answer.</summary>
    public static Func<string, Action, RewardAdStatus> Request = AskAdService;

    /// <summary>The ad service's rewarded video; without an ad service there is no connection to show one.</summary>
    static RewardAdStatus AskAdService(string placement, Action onRewarded) =>
        AdManager.Instance is { } ads && ads.IsAlive()
            ? ads.ShowAdsReward(_ => onRewarded(), placement, isAutoLog: true)
            : RewardAdStatus.NoInternet;

    public static RewardAdStatus Show(string placement, Action onRewarded)
    {
        var status = Request(placement, onRewarded);
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        return status;
    }
}
