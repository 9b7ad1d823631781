using System.Collections;
using Shiftrun.Engine.Routines;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI.Shop;

// Unlocking by rewarded videos: one request per tap, retried while nothing is available.
public sealed partial class ShopCard
{
    public const float VideoGiveUpSeconds = 2f, VideoRetrySeconds = 0.5f;

    Routine? videoRoutine;

    /// <summary>True while the card's video request runs; its video button is off meanwhile.</summary>
    public bool IsAskingForVideo => videoRoutine is { IsRunning: true };

    void StartVideo()
    {
        if (IsAskingForVideo || dataShop == null) return;
        WaitingCanvas.Instance?.Show("", null, WaitingCanvas.DefaultTimeout);
        SetVideoButton(false);
        videoRoutine = StartRoutine(AskForVideo(dataShop));
    }

    void SetVideoButton(bool on)
    {
        if (ButtonOf(ShopButton.UNLOCK_BY_VIDEO) is { } b) b.Interactable = on;
    }

    /// <summary>Asks at once and then every half second; after two seconds with nothing to show, "No Video!".</summary>
    IEnumerator AskForVideo(DataShop item)
    {
        var status = RewardAdStatus.NoVideoNoInterstitialReward;
        float elapsed = 0f, sinceTry = 1f;
        // The reward counts for the item asked for, even if the card is set up again before it arrives.
        Action<int> rewarded = _ => shopCharacter?.VideoWatched(kind, item);
        try
        {
            while (true)
            {
                if (elapsed >= VideoGiveUpSeconds && status == RewardAdStatus.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance?.Hide();
                    PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
                    yield break;
                }
                float dt = World.Time.UnscaledDelta;
                elapsed += dt;
                sinceTry += dt;
                if (sinceTry > VideoRetrySeconds)
                {
                    sinceTry = 0f;
                    status = shopCharacter?.showAdsReward?.Invoke(rewarded, ShopKinds.VideoPlacement(kind), false)
                        ?? RewardAdStatus.NoVideoNoInterstitialReward;
                    if (status != RewardAdStatus.NoVideoNoInterstitialReward)
                    {
                        WaitingCanvas.Instance?.Hide();
                        if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
                        yield break;
                    }
                }
                yield return null;
            }
        }
        finally { SetVideoButton(true); }
    }
}
