using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Services;

/// <summary>
/// A video button's request: in flight from the tap until its reward arrives or its ad has gone, and a tap
/// meanwhile asks for nothing. The reward reaches the owner once, and only for the request in flight: a cancelled
/// request (the screen closed, the other button taken) pays nothing when its reward turns up later.
/// </summary>
public sealed class RewardedRequest
{
    /// <summary>The patient ask: how long it keeps trying, and how often.</summary>
    public const float GiveUpSeconds = 2f, RetrySeconds = 0.5f;

    /// <summary>Whether an ad covers the game; while one does, the request stays in flight.</summary>
    public Func<bool> AdOnScreen = RewardedVideos.OnScreen;

    int serial, current, waiting;

    /// <summary>From the tap until the reward, the ad's end, or the patient ask giving up.</summary>
    public bool InFlight => current != 0 || waiting != 0;

    /// <summary>
    /// Asks <paramref name="show"/> for a video unless a request is in flight (then null). <paramref name="onRewarded"/>
    /// runs at most once, when this request's reward comes.
    /// </summary>
    public RewardAdStatus? Ask(Func<Action<int>, string, bool, RewardAdStatus>? show, string placement, bool isAutoLog, Action<int> onRewarded)
    {
        if (InFlight) return null;
        return Try(show, placement, isAutoLog, onRewarded);
    }

    RewardAdStatus Try(Func<Action<int>, string, bool, RewardAdStatus>? show, string placement, bool isAutoLog, Action<int> onRewarded)
    {
        int id = ++serial;
        current = id;
        var status = show?.Invoke(x =>
        {
            if (current != id) return;
            current = 0;
            onRewarded(x);
        }, placement, isAutoLog) ?? RewardAdStatus.NoVideoNoInterstitialReward;
        if (current == id && status is RewardAdStatus.NoInternet or RewardAdStatus.NoVideoNoInterstitialReward) current = 0;
        return status;
    }

    /// <summary>
    /// The patient ask, behind the waiting layer: at once, then every half second while nothing is ready, for up to
    /// two seconds. "No Internet!" when offline, "No Video!" when none came. Null when a request is in flight.
    /// Run it as a routine of the screen, so it stops with the screen; <see cref="Cancel"/> stops it too.
    /// </summary>
    public IEnumerator? AskPatiently(World world, Func<Action<int>, string, bool, RewardAdStatus>? show, string placement, bool isAutoLog, Action<int> onRewarded)
    {
        if (InFlight) return null;
        int id = ++serial;
        waiting = id;
        return Patiently(world, id, show, placement, isAutoLog, onRewarded);
    }

    IEnumerator Patiently(World world, int id, Func<Action<int>, string, bool, RewardAdStatus>? show, string placement, bool isAutoLog, Action<int> onRewarded)
    {
        WaitingCanvas.Instance?.Show("", null, WaitingCanvas.DefaultTimeout);
        try
        {
            float elapsed = 0f, sinceTry = 1f;
            while (elapsed < GiveUpSeconds)
            {
                if (waiting != id) yield break;
                float dt = world.Time.UnscaledDelta;
                elapsed += dt;
                sinceTry += dt;
                if (sinceTry > RetrySeconds)
                {
                    sinceTry = 0f;
                    var status = Try(show, placement, isAutoLog, onRewarded);
                    if (status != RewardAdStatus.NoVideoNoInterstitialReward)
                    {
                        if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
                        yield break;
                    }
                }
                yield return null;
            }
            PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        }
        finally
        {
            if (waiting == id)
            {
                waiting = 0;
                WaitingCanvas.Instance?.Hide();
            }
        }
    }

    /// <summary>Once a frame: a request whose ad has gone without paying ends. True when one ended now.</summary>
    public bool Poll()
    {
        if (current == 0 || waiting != 0 || AdOnScreen()) return false;
        current = 0;
        return true;
    }

    /// <summary>Forgets the request in flight; its reward, if it still comes, pays nothing, and a patient ask stops.</summary>
    public void Cancel()
    {
        current = 0;
        if (waiting == 0) return;
        waiting = 0;
        WaitingCanvas.Instance?.Hide();
    }
}
