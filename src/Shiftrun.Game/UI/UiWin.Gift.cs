using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.Tweening;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

// The end-game gift: every win moves its counter on; a full counter offers the gift; the rate prompt, once.
public sealed partial class UiWin
{
    public const string PercentFormat = "{0}%";
    public const string RateThresholdKey = "config_show_rate_game";
    public const int RateThresholdDefault = 1000;
    public const float FillSeconds = 1f;
    public const float GiftPopupSeconds = 1f;
    public const float RatePopupSeconds = 0.5f;

    /// <summary>Opens the reward popup for an earned gift (tests of the bare screen turn it off).</summary>
    public static bool OfferGiftPopup = true;
    /// <summary>Shows the rate prompt; none while it is not built (and then the once-only prompt is not used up).</summary>
    public static Action? ShowRatePopup;
    /// <summary>Reads a remote integer setting (key, default); the default while there is no remote service.</summary>
    public static Func<string, int, int> GetIntConfig = (_, fallback) => fallback;

    /// <summary>The gift shown by the last win.</summary>
    public RewardEndGame? currentReward;

    public void SetupRewardEndGame()
    {
        txtCoinReward?.Object.SetActive(false);
        var data = Game?.playerDataManager;
        if (data == null) return;
        var list = (dataRewards ??= data.DataRewardEndGame)?.Datas;
        if (list == null || list.Count == 0) return;

        int index = data.GetCurrentIndexRewardEndGame();
        if (index < 0 || index >= list.Count)
        {
            index = 0;
            data.SetCurrentIndexRewardEndGame(0);
        }
        var reward = currentReward = list[index];
        ShowGiftPicture(data, reward);

        int needed = Math.Max(1, reward.NumberWin);
        int wins = data.GetProcessReceiveRewardEndGame() + 1;
        data.SetProcessReceiveRewardEndGame(wins);
        if (wins < needed) ScheduleRatePrompt(data);
        else
        {
            data.SetProcessReceiveRewardEndGame(0);
            if (OfferGiftPopup) World.Tweens.Delay(GiftPopupSeconds, () => OpenGift(reward));
        }

        float progress = (float)wins / needed;
        Fill(imgProcessReward, progress);
        Fill(iconReward, progress);
        percentReward = (int)(progress * 100f);
        SetPercentReward(percentReward);
    }

    void ShowGiftPicture(PlayerDataManager data, RewardEndGame reward)
    {
        Sprite? picture;
        if (data.GetUnlockSkin(reward.Type, reward.Id))
        {
            picture = data.DataTexture.IconCoin ?? UiIcons.IconCoin;
            if (txtCoinReward != null)
            {
                txtCoinReward.Value = string.Format(BonusFormat, reward.NumberCoinReplace);
                txtCoinReward.Object.SetActive(true);
            }
        }
        else picture = ItemIcon(data.DataTexture, reward) ?? UiIcons.IconLock;
        if (iconReward != null) iconReward.Sprite = picture;
        if (iconRewardBg != null) iconRewardBg.Sprite = picture;
    }

    static Sprite? ItemIcon(DataTexture icons, RewardEndGame reward) => reward.Type switch
    {
        TypeEquipment.SKIN => icons.GetIconSkin(reward.Id),
        TypeEquipment.PET => icons.GetIconPet(reward.Id),
        TypeEquipment.HAT => icons.GetIconHat(reward.Id),
        TypeEquipment.SKILL => icons.GetIconSkill(reward.Id),
        _ => null,
    };

    // The delay runs on the world's tweens, not the screen's routines, so a fast Collect cannot cancel it;
    // a popup already up queues the gift.
    void OpenGift(RewardEndGame reward) => Game?.uiController.PopupRewardEndGame.Offer(reward, TypeDialogReward.END_GAME);

    /// <summary>Once in the player's life, from the remote threshold's display level on, and only with a rate prompt to show.</summary>
    void ScheduleRatePrompt(PlayerDataManager data)
    {
        var show = ShowRatePopup;
        if (show == null || World.Prefs.GetInt(Helper.ShowRate, 0) != 0) return;
        int threshold = GetIntConfig(RateThresholdKey, RateThresholdDefault);
        if (data.GetDataLevel().displayLevel < threshold) return;
        World.Prefs.SetInt(Helper.ShowRate, 1);
        World.Tweens.Delay(RatePopupSeconds, show);
    }

    void Fill(Image? image, float to)
    {
        if (image == null) return;
        World.Tweens.KillTarget(image);
        image.FillAmount = 0f;
        World.Tweens.Fill(image, () => image.FillAmount, v => image.FillAmount = v, to, FillSeconds);
    }

    /// <summary>Counts the percentage from the one the last win left on screen to <paramref name="percent"/>; one reused tween.</summary>
    public void SetPercentReward(int percent)
    {
        tweenCoin ??= World.Tweens.To(() => tmpPercent, ShowPercent, percent, FillSeconds)
            .WithTarget(this)
            .KeepAlive()
            .WhenCompleted(() => ShowPercent(percentReward));
        tweenCoin.ChangeValues(tmpPercent, percent);
        tweenCoin.Restart();
    }

    /// <summary>The texts of 0 % to 100 %, made with the screen so the filling bar's count makes no strings.</summary>
    string[] percentTexts = [];

    void PreparePercentTexts()
    {
        percentTexts = new string[101];
        for (int i = 0; i < percentTexts.Length; i++) percentTexts[i] = FormatPercent(i);
    }

    string PercentText(int value) => (uint)value < (uint)percentTexts.Length ? percentTexts[value] : FormatPercent(value);

    static string FormatPercent(int value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, PercentFormat, value);

    void ShowPercent(int value)
    {
        tmpPercent = value;
        if (txtProcessReward != null) txtProcessReward.Value = PercentText(value);
    }
}
