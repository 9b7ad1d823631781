using System.Globalization;
using Shiftrun.Engine;

namespace Shiftrun.Game.Data;

/// <summary>Saved-key names, video placements, time texts and the new-day test.</summary>
public static class Helper
{
    public const string Path_Lucky_Wheel = "UI/LuckyWheel";
    public const string Path_Shop_Skin = "UI/ShopCharacter";

    // Saved keys.
    public const string DataLevel = "DataLevel";
    public const string DataMaxLevelReached = "DataMaxLevelReached";
    public const string DataTypeSkin = "DataTypeSkin";
    public const string DataEquipSkin = "DataEquipSkin";
    public const string DataNumberWatchVideo = "DataNumberWatchVideo";
    public const string GOLD = "GOLD";
    public const string KEY = "KEY";
    public const string CurrentRewardEndGame = "CurrentRewardEndGame";
    public const string ProcessReceiveEndGame = "ProcessReceiveEndGame";
    public const string SoundSetting = "SoundSetting";
    public const string MusicSetting = "MusicSetting";
    public const string NumberWatchDailyVideo = "NumberWatchDailyVideo";
    public const string FreeSpin = "FreeSpin";
    public const string NumberWatchVideoSpin = "NumberWatchVideoSpin";
    public const string TimeSpinFreeWheel = "TimeSpinFreeWheel";
    public const string TimeLoginSpinVideo = "TimeLoginSpinVideo";
    public const string TimeLoginOpenGift = "TimeLoginOpenGift";
    public const string CostNow = "CostNow";
    public const string CountAnimalNow = "CountAnimalNow";
    public const string HouseUpgrade = "HouseUpgrage";
    public const string UnlockCharacter = "UnlockCharacter";
    public const string IsFirstOpen = "isFirstOpen";
    public const string StartSelect = "startSelect";
    public const string ShowRate = "showRate";
    /// <summary>Where an unreadable progress text is kept so it is never lost.</summary>
    public const string DataLevelDamaged = "DataLevelDamaged";

    // Rewarded-video placements.
    public const string video_shop_pet = "video_shop_pet";
    public const string video_shop_skin = "video_shop_skin";
    public const string video_shop_hat = "video_shop_hat";
    public const string video_reward_end_game = "video_reward_end_game";
    public const string video_reward_chest_key = "video_reward_chest_key";
    public const string video_reward_lucky_wheel = "video_reward_lucky_wheel";
    public const string video_reward_revive = "video_reward_revive";
    public const string video_reward_x3_gold_end_game = "video_x3_gold_end_game";
    public const string video_reward_choose_role = "video_reward_choose_role";
    public const string video_reward_gift_box = "video_reward_gift_box";
    public const string video_reward_add_gold = "video_reward_add_gold";

    /// <summary>05:07, or 05M 07S with <paramref name="isSpaceSpecial"/>.</summary>
    public static string FormatTime(int minute, int second, bool isSpaceSpecial) =>
        Pad(minute) + (isSpaceSpecial ? "M " : ":") + Pad(second) + (isSpaceSpecial ? "S" : "");

    /// <summary>03:05, or 03H 05M with <paramref name="isSpaceSpecial"/>.</summary>
    public static string FormatTimeIgnoreSecond(int hour, int minute, bool isSpaceSpecial) =>
        Pad(hour) + (isSpaceSpecial ? "H " : ":") + Pad(minute) + (isSpaceSpecial ? "M" : "");

    static string Pad(int value) => (value < 10 ? "0" : "") + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A coin reward of 100 to 249, from the game's random source.</summary>
    public static int GetRandomGoldReward() => World.Current.Random.Range(100, 250);

    /// <summary>The text a date-time is saved as: invariant round-trip form, the same on every machine.</summary>
    public static string TimeToText(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a saved date-time as local time. The invariant round-trip form comes first; then the current culture's
    /// form (texts saved by older builds, which wrote the machine's culture); then any invariant form. Never throws.
    /// </summary>
    public static bool TryParseTime(string? text, out DateTime time)
    {
        time = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        bool read =
            DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out time) ||
            DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time) ||
            DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
        if (read && time.Kind == DateTimeKind.Utc) time = time.ToLocalTime();
        return read;
    }

    /// <summary>
    /// True when the text is empty or unreadable, or when a whole day has passed between midnight of the saved
    /// date and now (local time). <paramref name="isUnbiasedTime"/> has no effect.
    /// </summary>
    public static bool CheckNewDay(string stringTimeCheck, bool isUnbiasedTime) =>
        CheckNewDay(stringTimeCheck, isUnbiasedTime, DateTime.Now);

    public static bool CheckNewDay(string stringTimeCheck, bool isUnbiasedTime, DateTime now)
    {
        _ = isUnbiasedTime;
        if (!TryParseTime(stringTimeCheck, out var saved)) return true;
        return now - saved.Date >= TimeSpan.FromDays(1);
    }

    /// <summary>"DataTypeSkin" + type name + id, e.g. "DataTypeSkinPET3".</summary>
    public static string KeyUnlockSkin(TypeEquipment type, int id) => EquipmentKeys.Unlock(type, id);
    public static string KeyEquipSkin(TypeEquipment type) => EquipmentKeys.Equip(type);
    public static string KeyNumberWatchVideo(TypeEquipment type, int id) => EquipmentKeys.Video(type, id);
    public static string KeyCostNow(int numCage) => CostNow + numCage.ToString(CultureInfo.InvariantCulture);
    public static string KeyCountAnimalNow(int numCage) => CountAnimalNow + numCage.ToString(CultureInfo.InvariantCulture);
    public static string KeyUnlockCharacter(int id) => UnlockCharacter + id.ToString(CultureInfo.InvariantCulture);
}
