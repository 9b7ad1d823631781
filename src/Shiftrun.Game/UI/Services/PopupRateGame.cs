using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Services;

/// <summary>
/// Asks for a star rating. Only five stars lead on, to the store's review page in the browser (or a thank-you in
/// the game when no page is set); any other rating, or "No Thanks", just closes it.
/// </summary>
public sealed class PopupRateGame : Behaviour
{
    public const string ThanksText = "Thank you!";
    public const float ThanksSeconds = 1.5f;

    public static PopupRateGame? Instance { get; private set; }

    public Button btnConfirm = null!;
    public Button btnNoThanks = null!;
    public List<Button> listBtnStar = new();
    public Sprite[] listSprStar = [];
    public List<Image> listImgStar = new();
    public Text thanks = null!;
    public int star;
    /// <summary>Opens the review page; false when there is none to open (then the game thanks the player itself).</summary>
    public Func<bool> OpenReview { get; set; } = () => false;

    public bool isShow { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        btnConfirm.OnClick.AddListener(Confirm);
        btnNoThanks.OnClick.AddListener(Hide);
        for (int i = 0; i < listBtnStar.Count; i++)
        {
            int index = i + 1;
            listBtnStar[i].OnClick.AddListener(() => OnClickStar(index));
        }
        SetStars(0);
        star = 0;
        // Made hidden without the hide's click: the sound settings are not applied yet at start.
        if (!isShow) Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Show()
    {
        isShow = true;
        Object.SetActive(true);
        thanks.Object.SetActive(false);
        btnConfirm.Object.SetActive(false);
        btnNoThanks.Object.SetActive(true);
        World.Events.Emit("screen_shown", ("screen", nameof(PopupRateGame)));
    }

    public void OnClickStar(int index)
    {
        star = index;
        SetStars(index);
        UiSound.Button();
        btnConfirm.Object.SetActive(true);
        btnNoThanks.Object.SetActive(false);
    }

    public void Confirm()
    {
        if (star != listBtnStar.Count) { Hide(); return; }
        UiSound.Button();
        if (OpenReview()) { Object.SetActive(false); return; }
        btnConfirm.Object.SetActive(false);
        thanks.Object.SetActive(true);
        World.Tweens.Delay(ThanksSeconds, () => { if (!IsDestroyed) Object.SetActive(false); });
    }

    public void Hide()
    {
        Object.SetActive(false);
        UiSound.Button();
    }

    void SetStars(int count)
    {
        for (int i = 0; i < listImgStar.Count; i++) listImgStar[i].Sprite = listSprStar[i < count ? 1 : 0];
    }
}
