using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// The win screen: pays the race's coins (or, for a video, the coins times 2, 3 or 5 by the finishing blow's
/// force), moves the end-game gift counter on, and leaves for the zoo (the lobby while the zoo is not built).
/// The gift progress is in UiWin.Gift.cs.
/// </summary>
public sealed partial class UiWin : UICanvas
{
    public const string CollectFormat = "COLLECT {0}";
    public const string BonusFormat = "+{0}";
    public const string CollectReason = "end_game";
    /// <summary>The video's multiplied coins are end-of-race coins too.</summary>
    public const string VideoReason = CollectReason;
    public const string InterPlacement = "end_game_win";
    public const float LeaveSeconds = 0.5f;
    public const float FxSeconds = 0.5f;

    /// <summary>After the screen closes: the zoo when true, else the lobby.</summary>
    public static bool LoadZooAfterWin = true;

    public Button? btnCollectGold, btnX3Coin;
    public Image? iconRewardBg, iconReward, imgProcessReward;
    public Text? txtProcessReward, txtCoin, txtCoinBonus, txtCoinReward;
    public DataRewardEndGame? dataRewards;
    public SceneObject? objFx;
    public int percentReward;
    public int _gold;
    public int ratioBonus = 2;
    public ValueTween<int>? tweenCoin;
    public int tmpPercent;

    /// <summary>The flying coins and the counter they land on; without them the coins are paid at once.</summary>
    public CoinShower? coinShower;
    public UiTop? uiTop;

    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>The ×N video's request; its button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();

    bool paid, leaving;
    Action<int>? onRewardVideo;

    /// <summary>The coins of the race just won.</summary>
    public int gold => _gold;

    GameManager? Game => LiveGame.Of(World);

    protected override void OnCreate()
    {
        PreparePercentTexts();
        btnCollectGold?.OnClick.AddListener(OnClickBtnNoThank);
        btnX3Coin?.OnClick.AddListener(OnClickBtnX3Coin);
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        base.Show(_isShown, isHideMain);
        if (!isShow) videoRequest.Cancel();
    }

    protected override void OnUpdate()
    {
        // The card went without paying: the video can be asked for again.
        if (videoRequest.Poll() && !paid && btnX3Coin != null) btnX3Coin.Interactable = true;
    }

    public void Init(int gold)
    {
        _gold = gold;
        paid = false;
        leaving = false;
        videoRequest.Cancel();
        var game = Game;
        ratioBonus = RatioBonus(game?.CurrentLevelManager?.numberPlayer ?? 0, game?.uiController.ForceBar?.GetForce() ?? 0f);
        objFx?.SetActive(false);
        if (txtCoin != null) txtCoin.Value = string.Format(CollectFormat, gold);
        if (txtCoinBonus != null) txtCoinBonus.Value = string.Format(BonusFormat, gold * ratioBonus);
        btnX3Coin?.Object.SetActive(true);
        if (btnX3Coin != null) btnX3Coin.Interactable = true;
        if (btnCollectGold != null) btnCollectGold.Interactable = true;
        SetupRewardEndGame();
        StartRoutine(ShowFxLater());
    }

    /// <summary>3 on a two-player level; otherwise 5 above a force of 0.8, 3 above 0.4, else 2.</summary>
    public static int RatioBonus(int numberPlayer, float force)
    {
        if (numberPlayer == 2) return 3;
        if (force > 0.8f) return 5;
        if (force > 0.4f) return 3;
        return 2;
    }

    IEnumerator ShowFxLater()
    {
        yield return Wait.Seconds(FxSeconds);
        objFx?.SetActive(true);
    }

    /// <summary>Collect: the base coins, then the screen leaves with an interstitial. The video is no longer offered.</summary>
    public void OnClickBtnNoThank()
    {
        if (paid || !isShow) return;
        paid = true;
        videoRequest.Cancel();
        btnX3Coin?.Object.SetActive(false);
        int shown = HoldCounter();
        Game?.Profile.AddGold(_gold, CollectReason);
        LockButtons();
        SoundManager.Instance?.PlaySoundReward();
        FlyCoins(btnCollectGold, shown, _gold, withInterstitial: true);
    }

    /// <summary>Asks for the video that pays the multiplied coins; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnX3Coin()
    {
        if (paid || !isShow) return;
        if (videoRequest.Ask(showAdsReward, Helper.video_reward_x3_gold_end_game, true, onRewardVideo ??= OnRewardVideo) is not { } status) return;
        if (videoRequest.InFlight && btnX3Coin != null) btnX3Coin.Interactable = false;
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        UiSound.Button();
    }

    /// <summary>The video was watched: the multiplied coins in place of the base ones, then the screen leaves.</summary>
    public void OnRewardVideo(int x)
    {
        // Once per win, and only while the screen is up: a late video must not pay a second time.
        if (x <= 0 || !isShow || paid) return;
        paid = true;
        btnX3Coin?.Object.SetActive(false);
        LockButtons();
        int shown = HoldCounter();
        Game?.Profile.AddGold(_gold * ratioBonus, VideoReason);
        SoundManager.Instance?.PlaySoundReward();
        FlyCoins(btnCollectGold, shown, _gold * ratioBonus, withInterstitial: false);
    }

    /// <summary>Stops the counter at what it shows, for the coins to tick it on as they land; returns that number.</summary>
    int HoldCounter()
    {
        var top = uiTop;
        if (coinShower == null || top == null || !top.Object.ActiveInHierarchy) return 0;
        top.HoldCoins();
        return top.tmpCoin;
    }

    /// <summary>
    /// Coins fly from <paramref name="from"/> to the counter, which ticks from <paramref name="shown"/> up by
    /// <paramref name="amount"/> as they land; then the screen leaves. The coins are already saved.
    /// </summary>
    void FlyCoins(Button? from, int shown, int amount, bool withInterstitial)
    {
        var top = uiTop;
        var fromRect = from?.Object.GetComponent<RectTransform>();
        if (coinShower == null || top == null || !top.HoldingCoins || fromRect == null)
        {
            top?.ReleaseCoins();
            StartRoutine(Leave(withInterstitial));
            return;
        }
        int count = Math.Clamp(amount / 10, 4, CoinShower.PoolSize);
        coinShower.Fly(fromRect, count, n => top.ShowLanded(shown + (int)((long)amount * n / count)), () =>
        {
            top.ReleaseCoins();
            StartRoutine(Leave(withInterstitial));
        });
    }

    void LockButtons()
    {
        if (btnCollectGold != null) btnCollectGold.Interactable = false;
        if (btnX3Coin != null) btnX3Coin.Interactable = false;
    }

    IEnumerator Leave(bool withInterstitial)
    {
        if (leaving) yield break;
        leaving = true;
        yield return Wait.Seconds(LeaveSeconds);
        var game = Game;
        OnBackPressed();
        if (game == null) yield break;
        if (withInterstitial) game.ShowInterAds(InterPlacement);
        if (LoadZooAfterWin) game.LoadLevelBonus();
        else game.LoadLobby();
    }
}
