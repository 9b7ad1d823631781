using Shiftrun.Engine;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// Hands over an item reward, or coins for an item already owned. An end-game gift is taken for a video or
/// declined; an item the wheel or the gift box already unlocked is only acknowledged. Rewards offered while it is
/// shown wait their turn and open one after another.
/// </summary>
public sealed class PopupRewardEndGame : UICanvasPopup
{
    public const string CoinFormat = "+{0}";
    public const string GiftCoinSource = "end_game";
    public const string DeclineInterPlacement = "no_receive_reward";
    /// <summary>Above this display level a declined gift is followed by an interstitial.</summary>
    public const int DeclineInterFromLevel = 10;

    public Image? imgIcon, imgShine;
    public Button? btnVideo, btnClose, btnClaim;
    public Text? txtCoinReplace;
    public SceneObject? objParentRewards;
    /// <summary>The reward shown.</summary>
    public RewardEndGame? _reward;
    public TypeDialogReward type;

    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>The gift video's request; its button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();
    /// <summary>Reads a remote switch (key, default); the default while there is no remote service.</summary>
    public static Func<string, bool, bool> GetBoolConfig = (_, fallback) => fallback;

    readonly Queue<(RewardEndGame Reward, TypeDialogReward Type)> waiting = new();
    bool resolved;
    Action<int>? onRewardedVideo;

    /// <summary>Rewards waiting for the popup to close.</summary>
    public int Waiting => waiting.Count;

    GameManagerRef Game => new(World);

    protected override void OnCreate()
    {
        base.OnCreate();
        btnVideo?.OnClick.AddListener(OnClickBtnVideo);
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        btnClaim?.OnClick.AddListener(OnClickClaim);
    }

    /// <summary>Shows <paramref name="reward"/> now, or after the rewards before it when the popup is up.</summary>
    public void Offer(RewardEndGame reward, TypeDialogReward kind)
    {
        if (isShow) { waiting.Enqueue((reward, kind)); return; }
        Show(true, true);
        Init(reward, kind);
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        bool wasShown = isShow;
        // A video asked for a gift no longer shown gives nothing.
        if (!_isShown) videoRequest.Cancel();
        base.Show(_isShown, isHideMain);
        if (wasShown && !isShow && waiting.Count > 0)
        {
            var (next, kind) = waiting.Dequeue();
            Show(true, true);
            Init(next, kind);
        }
    }

    public void Init(RewardEndGame reward, TypeDialogReward kind)
    {
        _reward = reward;
        type = kind;
        resolved = false;
        videoRequest.Cancel();
        objParentRewards?.SetActive(false);
        txtCoinReplace?.Object.SetActive(false);
        var data = Game.Data;
        bool gift = kind == TypeDialogReward.END_GAME;
        // An acknowledged item was unlocked just before: it shows as itself, not as the coins of an owned one.
        bool owned = gift && data != null && data.GetUnlockSkin(reward.Type, reward.Id);
        if (imgIcon != null && data != null)
            imgIcon.Sprite = owned ? RewardIcons.Coin(data.DataTexture) : RewardIcons.Item(data.DataTexture, reward.Type, reward.Id);
        if (owned && txtCoinReplace != null)
        {
            txtCoinReplace.Value = string.Format(CoinFormat, reward.NumberCoinReplace);
            txtCoinReplace.Object.SetActive(true);
        }
        btnClaim?.Object.SetActive(!gift);
        btnVideo?.Object.SetActive(gift);
        btnClose?.Object.SetActive(gift);
        if (!gift) txtCoinReplace?.Object.SetActive(false);
        if (btnVideo != null) btnVideo.Interactable = true;
        ActiveReward();
    }

    /// <summary>The reward pops in with a turning shine behind it, and the reward jingle.</summary>
    public void ActiveReward()
    {
        objParentRewards?.SetActive(true);
        var icon = imgIcon?.Transform;
        if (icon != null)
        {
            World.Tweens.KillTarget(icon);
            icon.LocalScale = new System.Numerics.Vector3(0.2f);
            icon.ScaleTo(new System.Numerics.Vector3(1f), 0.45f).WithEase(Ease.OutBack).WithUnscaledTime().WithTarget(icon);
        }
        var shine = imgShine?.Transform;
        if (shine != null && !World.Tweens.IsTweening(shine))
            World.Tweens.To(() => shine.LocalEulerAngles.Z, z => shine.LocalEulerAngles = new System.Numerics.Vector3(0, 0, z), -360f, 6f)
                .WithLoops(-1, LoopType.Restart).WithUnscaledTime().WithTarget(shine);
        SoundManager.Instance?.PlaySoundReward();
    }

    protected override void OnUpdate()
    {
        // The card went without paying, or the request was dropped: the video can be asked for again.
        videoRequest.Poll();
        if (btnVideo != null) btnVideo.Interactable = !videoRequest.InFlight && !resolved;
    }

    /// <summary>Take the gift: asks for the video that pays it; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnVideo()
    {
        if (resolved) return;
        if (videoRequest.Ask(showAdsReward, Helper.video_reward_end_game, true, onRewardedVideo ??= OnRewardedVideo) is not { } status) return;
        if (videoRequest.InFlight && btnVideo != null) btnVideo.Interactable = false;
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        UiSound.Button();
    }

    /// <summary>The video was watched: the gift (or its coins), then on to the next gift. Once per gift, only while shown.</summary>
    public void OnRewardedVideo(int x)
    {
        if (x <= 0 || !isShow || resolved || _reward == null || type != TypeDialogReward.END_GAME) return;
        var data = Game.Data;
        var profile = Game.Profile;
        if (data == null || profile == null) return;
        resolved = true;
        GiftTrack.Give(data, profile, _reward, GiftCoinSource, ItemGrant.ViaGift);
        GiftTrack.Advance(data);
        Report(taken: true);
        Show(false, true);
    }

    /// <summary>Decline: by default the gift is given up and the track moves on; at higher levels an interstitial follows.</summary>
    public void OnClickBtnClose()
    {
        if (resolved) return;
        resolved = true;
        var data = Game.Data;
        if (data != null && type == TypeDialogReward.END_GAME && GetBoolConfig(GiftTrack.LoseDeclinedKey, true)) GiftTrack.Advance(data);
        Report(taken: false);
        Show(false, true);
        UiSound.Button();
        if (data != null && data.GetDataLevel().displayLevel > DeclineInterFromLevel) Game.Manager?.ShowInterAds(DeclineInterPlacement);
    }

    /// <summary>Acknowledge an item already given.</summary>
    public void OnClickClaim()
    {
        if (resolved) return;
        resolved = true;
        Report(taken: true);
        Show(false, true);
        UiSound.Button();
    }

    /// <summary>Back declines a gift and acknowledges anything else.</summary>
    public override void OnBackPressed()
    {
        if (!isShow) return;
        if (type == TypeDialogReward.END_GAME) OnClickBtnClose();
        else OnClickClaim();
    }

    void Report(bool taken)
    {
        var events = World.Events;
        if (_reward == null || !events.Enabled) return;
        events.Emit("reward_popup", ("type", type.ToString()), ("kind", ItemGrant.KindName(_reward.Type)), ("id", _reward.Id), ("taken", taken));
    }
}
