using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio.Synth;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>A rewarded-video service that answers with a chosen status and keeps each reward callback to call later.</summary>
sealed class FakeRewardAds
{
    public RewardAdStatus Status = RewardAdStatus.ShowVideoReward;
    public List<string> Placements { get; } = new();
    public Action<int>? Pending { get; private set; }
    /// <summary>True from a shown video until it is finished or closed.</summary>
    public bool OnScreen { get; private set; }

    public RewardAdStatus Show(Action<int> onRewarded, string placement, bool autoLog)
    {
        Placements.Add(placement);
        if (Status == RewardAdStatus.ShowVideoReward) { Pending = onRewarded; OnScreen = true; }
        return Status;
    }

    /// <summary>The video pays; calling it again replays the same reward callback.</summary>
    public void FinishVideo()
    {
        OnScreen = false;
        Pending!.Invoke(1);
    }

    /// <summary>The video is closed before its reward.</summary>
    public void Close() => OnScreen = false;

    /// <summary>Serves <paramref name="request"/>: it stays in flight while this fake's video is up.</summary>
    public FakeRewardAds Serving(RewardedRequest request)
    {
        request.AdOnScreen = () => OnScreen;
        return this;
    }
}

/// <summary>
/// The real main scene started in the lobby, with the end screens at hand, a finger that clicks through the
/// pointer, and the switches the win screen reads put back when disposed.
/// </summary>
sealed class EndScreensRun : IDisposable
{
    readonly bool zooAfterWinBefore = UiWin.LoadZooAfterWin;
    public GameRun Run { get; }
    public int ButtonSounds { get; private set; }

    public EndScreensRun(IPreferences? prefs = null, AdSettings? ads = null)
    {
        // These screens are tried on the way back to the lobby; the zoo switch is set where it is tried.
        UiWin.LoadZooAfterWin = false;
        UiSound.PlayButton = () => ButtonSounds++;
        Run = new GameRun(1, prefs, ads: ads);
        Run.StartInLobby();
        Run.Host.Run(2);
    }

    public World World => Run.World;
    public GameManager Game => Run.GameManager;
    public UiController Ui => Game.UiController;
    public UiWin Win => Ui.UiWin;
    public UiLose Lose => Ui.UiLose;
    public PlayerDataManager Data => Game.playerDataManager;
    public PopupDialogCanvas Dialog => PopupDialogCanvas.Instance!;
    public int Gold => Data.GetGold();

    public void Frames(int count) => Run.Host.Run(count);

    /// <summary>Frames for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public void Tap(Component c)
    {
        var at = UiRig.CenterOf(c);
        World.Input.FeedPointer(at, true);
        Frames(1);
        World.Input.FeedPointer(at, false);
        Frames(1);
    }

    /// <summary>Stops the finishing blow's needle where it gives <paramref name="force"/> (bar of half-width 1).</summary>
    public void SetForce(float force)
    {
        var bar = Ui.ForceBar;
        bar.MaxPosition = 1f;
        bar.MinPosition = -1f;
        bar.positionLocal = 1f - force;
    }

    public int Started(string clip) => World.Audio.Recorder!.CountStarted(clip);
    public int RewardSounds => Started(SoundNames.Reward);
    public int ReviveSounds => Started(SoundNames.Revive);

    /// <summary>Runs until a scene controller other than <paramref name="old"/> has reported in.</summary>
    public GameController WaitForSceneOtherThan(GameController? old)
    {
        Run.RunUntil(() => Game.CurrentLevelManager is { } c && c != old, 240);
        return Game.CurrentLevelManager!;
    }

    public static MemoryPreferences Saved(int giftIndex = 0, int wins = 0, int displayLevel = 1)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Helper.CurrentRewardEndGame, giftIndex);
        prefs.SetInt(Helper.ProcessReceiveEndGame, wins);
        prefs.SetString(Helper.DataLevel, new DataLevel { displayLevel = displayLevel }.ToJson());
        return prefs;
    }

    public void Dispose()
    {
        UiSound.PlayButton = null;
        UiWin.LoadZooAfterWin = zooAfterWinBefore;
        UiWin.OfferGiftPopup = true;
        UiWin.ShowRatePopup = null;
        UiWin.GetIntConfig = (_, fallback) => fallback;
        Run.Dispose();
    }
}
