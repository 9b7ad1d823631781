using Shiftrun.Game.Data;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.UI;

// The gift box: a rewarded video pays a skin, a hat or coins.
public sealed partial class UiMainLobby
{
    public const string GiftPlacement = Helper.video_reward_gift_box;
    public const string GiftReason = "gift_box";
    /// <summary>Seconds between gifts for <see cref="IsShowGift()"/>.</summary>
    public const double GiftIntervalSeconds = 600;
    public const float VideoGiveUpSeconds = RewardedRequest.GiveUpSeconds;
    public const float VideoRetrySeconds = RewardedRequest.RetrySeconds;
    public const int GiftCoinsMin = 200, GiftCoinsMax = 999;
    /// <summary>Draws of 0..99 from this up give an item rather than coins.</summary>
    public const int GiftItemDrawFrom = 80;

    /// <summary>The next gift is the first one; cleared by the first gift.</summary>
    public bool isFistOpen;
    /// <summary>The gift button shows on every opening of the lobby.</summary>
    public bool giftOffered = true;
    /// <summary>The shop catalogue the gift's skins and hats come from.</summary>
    public DataShopSkin? dataShopSkin;
    /// <summary>The rewarded-video request (callback, placement, auto-log); none means no video to show.</summary>
    public Func<Action, string, bool, RewardAdStatus>? showAdsReward = AskAdService;
    /// <summary>The gift video's request; the gift button is off while it is in flight.</summary>
    public readonly RewardedRequest giftRequest = new();

    /// <summary>Plays the reward jingle; the audio work sets it.</summary>
    public static Action? PlaySoundReward;

    Func<Action<int>, string, bool, RewardAdStatus>? askGift;
    Action<int>? onGiftVideo;

    /// <summary>Asks for the gift's video behind the waiting layer; a tap while it is asked for does nothing.</summary>
    public void OnClickBtnGift()
    {
        askGift ??= (onRewarded, placement, log) =>
            showAdsReward?.Invoke(() => onRewarded(1), placement, log) ?? RewardAdStatus.NoVideoNoInterstitialReward;
        onGiftVideo ??= _ => { if (isShow) OnRewardGift(); };
        if (giftRequest.AskPatiently(World, askGift, GiftPlacement, false, onGiftVideo) is not { } asking) return;
        if (btnGift != null) btnGift.Interactable = false;
        StartRoutine(asking);
    }

    /// <summary>The running ad service; "no video" without one.</summary>
    static RewardAdStatus AskAdService(Action onRewarded, string placement, bool isAutoLog) =>
        RewardedVideos.Show(_ => onRewarded(), placement, isAutoLog);

    /// <summary>Once a frame: when the gift's request has ended without a gift, the button works again.</summary>
    protected override void OnUpdate()
    {
        giftRequest.Poll();
        if (btnGift != null && !btnGift.Interactable && !giftRequest.InFlight) btnGift.Interactable = true;
    }

    /// <summary>The gift's video was watched: the first gift is an item, later ones one time in five, else 200–999 coins.</summary>
    public void OnRewardGift()
    {
        var game = Game;
        if (game == null) return;
        game.playerDataManager.SetTimeLoginOpenGift(Helper.TimeToText(DateTime.Now));
        btnGift?.Object.SetActive(false);
        bool item;
        if (isFistOpen)
        {
            isFistOpen = false;
            item = true;
        }
        else item = World.Random.Range(0, 100) >= GiftItemDrawFrom;
        if (item && GiveItem()) return;

        game.Profile.AddGold(World.Random.Range(GiftCoinsMin, GiftCoinsMax + 1), GiftReason);
        PlaySoundReward?.Invoke();
    }

    /// <summary>A skin if one is left, else a hat; false when every one is owned or comes from the wheel.</summary>
    bool GiveItem()
    {
        var type = TypeEquipment.SKIN;
        int id = GetIdSkin();
        if (id < 0)
        {
            type = TypeEquipment.HAT;
            id = GetIdHat();
        }
        if (id < 0) return false;
        var game = Game!;
        Rewards.ItemGrant.Unlock(game.playerDataManager, type, id, Rewards.ItemGrant.ViaGift);
        game.UiController.PopupRewardEndGame.Offer(new RewardEndGame { Type = type, Id = id }, TypeDialogReward.LUCKY_WHEEL);
        return true;
    }

    /// <summary>A random skin not owned yet and not a wheel prize; -1 when none is left.</summary>
    public int GetIdSkin() => PickItem(TypeEquipment.SKIN, dataShopSkin?.listDataShopSkins);

    /// <summary>A random hat not owned yet and not a wheel prize; -1 when none is left.</summary>
    public int GetIdHat() => PickItem(TypeEquipment.HAT, dataShopSkin?.listDataShopHats);

    int PickItem(TypeEquipment type, List<DataShop>? items)
    {
        var data = Data;
        if (items == null || data == null) return -1;
        var candidates = new List<int>();
        foreach (var item in items)
            if (!data.GetUnlockSkin(type, item.idSkin) && (item.typeUnlock & TypeUnlockSkin.SPIN) == 0)
                candidates.Add(item.idSkin);
        return candidates.Count == 0 ? -1 : candidates[World.Random.Range(0, candidates.Count)];
    }

    /// <summary>Whether a gift is due now; see <see cref="IsShowGift(DateTime)"/>.</summary>
    public bool IsShowGift() => IsShowGift(DateTime.Now);

    /// <summary>
    /// With no gift time saved the first gift is due; otherwise a gift is due (and the time saved again) once
    /// ten minutes have passed. A saved time that cannot be read counts as long past.
    /// </summary>
    public bool IsShowGift(DateTime now)
    {
        var data = Data;
        if (data == null) return false;
        string saved = data.GetTimeLoginOpenGift();
        if (saved.Length == 0)
        {
            isFistOpen = true;
            return true;
        }
        if (Helper.TryParseTime(saved, out var last) && (now - last).TotalSeconds < GiftIntervalSeconds) return false;
        data.SetTimeLoginOpenGift(Helper.TimeToText(now));
        return true;
    }
}
