using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Ads;

/// <summary>
/// Our network's full-screen sponsor card and its banner strip. The card shows a house ad, clearly marked as a
/// sponsor message, with its countdown; the close button shows once the card can be closed, and Continue once the
/// countdown has run out. Texts are made when the card is built, so a card shown in a race makes no garbage.
/// </summary>
public sealed class SponsorCard : Behaviour, IAdCardView
{
    public const string Sponsored = "SPONSORED";
    public const string RewardEarned = "Reward earned!";
    public const string ContinueLabel = "CONTINUE";
    public const string NoRewardHint = "Closing now gives no reward";
    public const int MaxCountdown = 60;

    public SceneObject? card, banner, ringBack;
    public Text? title, line, status, hint, countdown;
    public Image? icon, ring;
    public Button? btnClose, btnContinue, btnPicture;

    /// <summary>"Reward in N" and "Close in N" for every whole second a countdown can show.</summary>
    public string[] rewardIn = [], closeIn = [], numbers = [];

    HouseAdNetwork? network;
    AdCard? shown;
    int lastSeconds = -1;

    public AdCard? Shown => shown;

    protected override void OnCreate()
    {
        btnClose?.OnClick.AddListener(OnClickClose);
        btnContinue?.OnClick.AddListener(OnClickClose);
        btnPicture?.OnClick.AddListener(() => network?.ClickCard());
    }

    public void Open(AdCard adCard, HouseAdNetwork from)
    {
        network = from;
        shown = adCard;
        lastSeconds = -1;
        var ad = HouseAd.ForCard(adCard.Number);
        if (title != null) title.Value = ad.Title;
        if (line != null) line.Value = ad.Line;
        if (icon != null) icon.Sprite = UiIcons.Get(ad.Icon);
        card?.SetActive(true);
        Refresh();
    }

    public void Close()
    {
        shown = null;
        card?.SetActive(false);
    }

    public void ShowBanner(bool isShown) => banner?.SetActive(isShown);

    void OnClickClose()
    {
        UiSound.Button();
        network?.CloseCard();
    }

    protected override void OnUpdate() { if (shown != null) Refresh(); }

    void Refresh()
    {
        var c = shown!;
        if (ring != null) ring.FillAmount = c.Seconds > 0 ? (float)Math.Clamp(c.SecondsLeft / c.Seconds, 0, 1) : 0f;
        btnClose?.Object.SetActive(c.CanClose);
        btnContinue?.Object.SetActive(c.CountdownDone);
        hint?.Object.SetActive(c.Format == AdFormat.Rewarded && !c.CountdownDone);
        // The ring goes with its countdown: an empty disc is left on the card otherwise.
        ringBack?.SetActive(!c.CountdownDone);
        int seconds = Math.Min(c.WholeSecondsLeft, MaxCountdown);
        if (seconds == lastSeconds) return;
        lastSeconds = seconds;
        if (countdown != null) countdown.Value = numbers[seconds];
        if (status != null)
            status.Value = c.Format == AdFormat.Rewarded ? (c.CountdownDone ? RewardEarned : rewardIn[seconds])
                : c.CountdownDone ? "" : closeIn[seconds];
    }
}
