using System.Collections;
using Shiftrun.Engine.Routines;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services;
using Shiftrun.Engine;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The lose screen: a revive for a video within ten seconds, or a retry of the same level.</summary>
public sealed class UiLose : UICanvas
{
    public const string TryAgainLabel = "Try Again!";
    public const string InterPlacement = "end_game_lose";
    public const float ReviveSeconds = 10f;
    public const float ReviveDelaySeconds = 0.2f;

    public Button? btnRetry, btnSkipLevel;
    public Image? imgSkipLevelBg;
    /// <summary>What happened: the trap's and the form's pictures (hidden when no trap did it) and a line.</summary>
    public Image? imgTrap, imgForm;
    public SceneObject? objReasonPictures;
    public Text? txtReason, txtRetry;
    /// <summary>Lays the card out again when the revive button goes.</summary>
    public CardStack? stack;
    public Tween? tween;

    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>The revive video's request; its button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();

    Action<int>? onReward;
    bool reviving;

    GameManager? Game => LiveGame.Of(World);

    protected override void OnCreate()
    {
        base.OnCreate();
        btnRetry?.OnClick.AddListener(OnClickBtnRetry);
        btnSkipLevel?.OnClick.AddListener(OnClickBtnRevive);
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        base.Show(_isShown, isHideMain);
        if (!isShow) return;
        tween?.Kill();
        videoRequest.Cancel();
        reviving = false;
        SetButtons(true);
        SoundManager.Instance?.PlaySoundRevive();
        ShowReason(LossReason.Of(Game?.CurrentLevelManager));
        btnSkipLevel?.Object.SetActive(true);
        stack?.Relayout();
        var ring = imgSkipLevelBg;
        if (ring == null) return;
        ring.FillAmount = 0f;
        tween = World.Tweens.Fill(ring, () => ring.FillAmount, v => ring.FillAmount = v, 1f, ReviveSeconds)
            .WithEase(Ease.Linear)
            .WhenCompleted(() => btnSkipLevel?.Object.SetActive(false));
    }

    /// <summary>After a two-player loss only the retry is left under the race's reason, labelled "Try Again!" from then on.</summary>
    public void SetWhenLoseEndGame()
    {
        var label = txtRetry ?? btnRetry?.GetComponentInChildren<Text>(includeInactive: true);
        if (label != null) label.Value = TryAgainLabel;
        tween?.Kill();
        btnSkipLevel?.Object.SetActive(false);
        ShowReason(LossReason.Of(Game?.CurrentLevelManager));
        stack?.Relayout();
    }

    /// <summary>The reason's line, with the trap's and the form's pictures when a trap did it.</summary>
    public void ShowReason(LossReason reason)
    {
        if (txtReason != null) txtReason.Value = reason.Text;
        var trap = Kit.TrapIcons.Get(reason.Trap);
        bool pictures = trap != null && reason.Form.HasValue;
        objReasonPictures?.SetActive(pictures);
        if (!pictures) return;
        if (imgTrap != null) imgTrap.Sprite = trap;
        if (imgForm != null) imgForm.Sprite = Content.Skins.SkinIcons.Get(reason.Form!.Value);
    }

    protected override void OnUpdate()
    {
        // The card went without paying: the revive can be asked for again.
        if (videoRequest.Poll() && !reviving && btnSkipLevel != null) btnSkipLevel.Interactable = true;
    }

    /// <summary>Asks for the revive video while the countdown runs; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnRevive()
    {
        if (!isShow || reviving) return;
        if (imgSkipLevelBg != null && imgSkipLevelBg.FillAmount == 1f) return;
        if (videoRequest.Ask(showAdsReward, Helper.video_reward_revive, true, onReward ??= OnReward) is not { } status) return;
        if (videoRequest.InFlight && btnSkipLevel != null) btnSkipLevel.Interactable = false;
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        UiSound.Button();
    }

    /// <summary>
    /// The revive video was watched: both buttons go off at once and the race resumes shortly after. A retry or a
    /// close before then has already cancelled the request, so its reward does nothing.
    /// </summary>
    public void OnReward(int x)
    {
        if (x <= 0 || !isShow || reviving) return;
        reviving = true;
        videoRequest.Cancel();
        SetButtons(false);
        StartRoutine(ReviveSoon());
    }

    void SetButtons(bool on)
    {
        if (btnRetry != null) btnRetry.Interactable = on;
        if (btnSkipLevel != null) btnSkipLevel.Interactable = on;
    }

    IEnumerator ReviveSoon()
    {
        yield return Wait.Seconds(ReviveDelaySeconds);
        Game?.Revive();
        OnBackPressed();
    }

    public void OnClickBtnRetry()
    {
        if (!isShow || reviving) return;
        var game = Game;
        OnBackPressed();
        game?.ShowInterAds(InterPlacement);
        game?.LoadLevel();
        UiSound.Button();
    }

    protected override void PutAway()
    {
        tween?.Kill();
        videoRequest.Cancel();
        base.PutAway();
    }
}
