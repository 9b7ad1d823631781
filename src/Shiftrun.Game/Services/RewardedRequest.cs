namespace Shiftrun.Game.Services;

/// <summary>
/// A video button's request: in flight from the tap until its reward arrives or its ad has gone, and a tap
/// meanwhile asks for nothing. The reward reaches the owner once, and only for the request in flight: a cancelled
/// request (the screen closed, the other button taken) pays nothing when its reward turns up later.
/// </summary>
public sealed class RewardedRequest
{
    /// <summary>Whether an ad covers the game; while one does, the request stays in flight.</summary>
    public Func<bool> AdOnScreen = RewardedVideos.OnScreen;

    int serial, current;

    public bool InFlight => current != 0;

    /// <summary>
    /// Asks <paramref name="show"/> for a video unless a request is in flight (then null). <paramref name="onRewarded"/>
    /// runs at most once, when this request's reward comes.
    /// </summary>
    public RewardAdStatus? Ask(Func<Action<int>, string, bool, RewardAdStatus>? show, string placement, bool isAutoLog, Action<int> onRewarded)
    {
        if (InFlight) return null;
        int id = ++serial;
        current = id;
        var status = show?.Invoke(x =>
        {
            if (current != id) return;
            current = 0;
            onRewarded(x);
        }, placement, isAutoLog) ?? RewardAdStatus.NoVideoNoInterstitialReward;
        if (status is RewardAdStatus.NoInternet or RewardAdStatus.NoVideoNoInterstitialReward) current = 0;
        return status;
    }

    /// <summary>Once a frame: a request whose ad has gone without paying ends. True when one ended now.</summary>
    public bool Poll()
    {
        if (current == 0 || AdOnScreen()) return false;
        current = 0;
        return true;
    }

    /// <summary>Forgets the request in flight; its reward, if it still comes, pays nothing.</summary>
    public void Cancel() => current = 0;
}
