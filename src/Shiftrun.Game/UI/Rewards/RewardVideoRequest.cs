using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// A rewarded video asked for behind the waiting layer: at once, then every half second for up to two seconds.
/// "No Internet!" when offline, "No Video!" when none came.
/// </summary>
public static class RewardVideoRequest
{
    public const float GiveUpSeconds = 2f, RetrySeconds = 0.5f;

    public static IEnumerator Run(World world, Func<Action<int>, string, bool, RewardAdStatus>? show, Action<int> onRewarded, string placement)
    {
        WaitingCanvas.Instance?.Show("", null, WaitingCanvas.DefaultTimeout);
        float elapsed = 0f, sinceTry = 1f;
        while (elapsed < GiveUpSeconds)
        {
            float dt = world.Time.UnscaledDelta;
            elapsed += dt;
            sinceTry += dt;
            if (sinceTry > RetrySeconds)
            {
                sinceTry = 0f;
                var status = show?.Invoke(onRewarded, placement, false) ?? RewardAdStatus.NoVideoNoInterstitialReward;
                if (status != RewardAdStatus.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance?.Hide();
                    if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
                    yield break;
                }
            }
            yield return null;
        }
        WaitingCanvas.Instance?.Hide();
        PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
    }
}
