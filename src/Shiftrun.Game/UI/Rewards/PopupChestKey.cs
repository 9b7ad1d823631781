using Shiftrun.Engine.UI;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

/// <summary>
/// The key chest room: each key opens a chest of coins; a video gives three more keys and puts the room's prize
/// in the next chest. The keys are laid out on opening and after every change, so with no key left the video is
/// offered (twice a visit), and Done shows once the second video's keys are in use. Close gives up the keys left.
/// </summary>
public sealed class PopupChestKey : UICanvasPopup
{
    public const string NotEnoughKey = "Not Enough Key";
    public const float KeySpacing = 82f;

    public List<Image> listObjKeys = new();
    public List<ChestCard> listChest = new();
    public Image? imgIconReward;
    public Button? btnVideo, btnClose, btnDone;
    public Text? txtKeys;
    /// <summary>The prize the room was opened with.</summary>
    public RewardEndGame? reward;

    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action<int>, string, bool, RewardAdStatus>? showAdsReward = RewardedVideos.Show;
    /// <summary>The more-keys video's request; its button is off while it is in flight.</summary>
    public readonly RewardedRequest videoRequest = new();

    /// <summary>Keys held when the room was last left (-1 before the first visit); it reopens only with more.</summary>
    public int keysWhenLeft = -1;

    ChestRoom? room;
    Action<int>? onRewardedVideo;

    public ChestRoom? Room => room;
    public int NumberWatchVideo => room?.NumberWatchVideo ?? 0;
    public bool IsOpenPrize => room?.IsOpenPrize ?? false;

    GameManagerRef Game => new(World);

    protected override void OnCreate()
    {
        base.OnCreate();
        btnVideo?.OnClick.AddListener(OnClickBtnVideo);
        btnClose?.OnClick.AddListener(OnClickBtnClose);
        btnDone?.OnClick.AddListener(OnClickBtnDone);
        for (int i = 0; i < listChest.Count; i++)
        {
            int chest = i;
            listChest[i].btnChest?.OnClick.AddListener(() => OnClickBtnChest(chest));
        }
    }

    public void Init(RewardEndGame _reward)
    {
        reward = _reward;
        videoRequest.Cancel();
        if (btnVideo != null) btnVideo.Interactable = true;
        var data = Game.Data;
        var profile = Game.Profile;
        if (data == null || profile == null) return;
        SoundManager.Instance?.PlaySoundReward();
        room = new ChestRoom(data, profile, _reward);
        if (imgIconReward != null) imgIconReward.Sprite = RewardIcons.Of(data, _reward);
        foreach (var chest in listChest) chest.Init();
        SetLayoutKey();
    }

    public void OnClickBtnChest(int chest)
    {
        if (room == null || chest < 0 || chest >= listChest.Count || listChest[chest].IsOpen) return;
        if (room.Keys <= 0)
        {
            PopupDialogCanvas.Instance?.Show(NotEnoughKey);
            return;
        }
        SoundManager.Instance?.PlaySoundReward();
        var find = room.Open(chest);
        var data = Game.Data!;
        if (find.Prize)
        {
            var picture = find.Coins > 0 ? RewardIcons.Coin(data.DataTexture) : RewardIcons.Item(data.DataTexture, room.Prize.Type, room.Prize.Id);
            listChest[chest].ShowPrize(picture, find.Coins);
        }
        else listChest[chest].ShowCoins(find.Coins);
        SetLayoutKey();
    }

    /// <summary>The held keys' icons; the video with none left; Done once the second video's keys are in use.</summary>
    public void SetLayoutKey() => SetLayoutKey(afterVideo: false);

    /// <summary>After a video only the keys and the video button change; Done waits for the next chest.</summary>
    void SetLayoutKey(bool afterVideo)
    {
        if (room == null) return;
        int keys = room.Keys;
        int shown = Math.Clamp(keys, 0, listObjKeys.Count);
        for (int i = 0; i < listObjKeys.Count; i++)
        {
            var key = listObjKeys[i];
            key.Object.SetActive(i < shown);
            // The held keys sit centred in their row.
            key.Rect.AnchoredPosition = new System.Numerics.Vector2((i - (shown - 1) * 0.5f) * KeySpacing, 0f);
        }
        if (txtKeys != null) txtKeys.Value = "x" + Math.Max(0, keys).ToString(System.Globalization.CultureInfo.InvariantCulture);
        btnVideo?.Object.SetActive(room.OffersVideo && AnyClosed());
        if (!afterVideo) btnDone?.Object.SetActive(room.OffersDone || !AnyClosed());
    }

    bool AnyClosed()
    {
        foreach (var chest in listChest) if (!chest.IsOpen) return true;
        return false;
    }

    public override void Show(bool _isShown, bool isHideMain)
    {
        // Keys asked for from a room that has closed are not given.
        if (!_isShown) videoRequest.Cancel();
        base.Show(_isShown, isHideMain);
    }

    protected override void OnUpdate()
    {
        // The card went without paying, or the request was dropped: the video can be asked for again.
        videoRequest.Poll();
        if (btnVideo != null) btnVideo.Interactable = !videoRequest.InFlight;
    }

    /// <summary>Asks for the video of three more keys; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnVideo()
    {
        if (videoRequest.Ask(showAdsReward, Helper.video_reward_chest_key, true, onRewardedVideo ??= OnRewardedVideo) is not { } status) return;
        if (btnVideo != null) btnVideo.Interactable = !videoRequest.InFlight;
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
        UiSound.Button();
    }

    /// <summary>The video was watched: three more keys, while the room is up and offers the video.</summary>
    public void OnRewardedVideo(int x)
    {
        if (x <= 0 || !isShow || room == null || !room.OffersVideo) return;
        room.VideoWatched();
        if (btnVideo != null) btnVideo.Interactable = true;
        SetLayoutKey(afterVideo: true);
    }

    public void OnClickBtnClose()
    {
        room?.Leave(done: false);
        Leave();
    }

    public void OnClickBtnDone()
    {
        room?.Leave(done: true);
        Leave();
    }

    /// <summary>Back leaves as Close does.</summary>
    public override void OnBackPressed()
    {
        if (isShow) OnClickBtnClose();
    }

    void Leave()
    {
        keysWhenLeft = room?.Keys ?? 0;
        Show(false, true);
        UiSound.Button();
        Game.Manager?.UiController.UiMainLobby.ActiveMainLobby();
    }
}
