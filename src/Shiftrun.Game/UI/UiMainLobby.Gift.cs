using System.Collections;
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
    public const float VideoGiveUpSeconds = 2f;
    public const float VideoRetrySeconds = 0.5f;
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
    public Func<Action, string, bool, RewardAdStatus>? showAdsReward;

    /// <summary>Plays the reward jingle; the audio work sets it.</summary>
    public static Action? PlaySoundReward;

    /// <summary>Asks for the gift's video behind the waiting layer.</summary>
    public void OnClickBtnGift()
    {
        WaitingCanvas.Instance?.Show("", null, WaitingCanvas.DefaultTimeout);
        StartRoutine(RequestGiftVideo());
    }

    /// <summary>Asks at once and then every half second; gives up after two seconds with "No Video!".</summary>
    IEnumerator RequestGiftVideo()
    {
        var status = RewardAdStatus.NoVideoNoInterstitialReward;
        float elapsed = 0f, sinceTry = 1f;
        while (elapsed < VideoGiveUpSeconds)
        {
            float dt = World.Time.UnscaledDelta;
            elapsed += dt;
            sinceTry += dt;
            if (sinceTry > VideoRetrySeconds)
            {
                sinceTry = 0f;
                status = showAdsReward?.Invoke(OnRewardGift, GiftPlacement, false) ?? RewardAdStatus.NoVideoNoInterstitialReward;
                if (status != RewardAdStatus.NoVideoNoInterstitialReward)
                {
                    WaitingCanvas.Instance?.Hide();
                    if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoInternet);
                    yield break;
                }
            }
            yield return null;
        }
        WaitingCanvas.Instance?.Hide();
        PopupDialogCanvas.Instance?.Show(PopupDialogCanvas.NoVideo);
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
