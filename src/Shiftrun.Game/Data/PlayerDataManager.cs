/*
 * Wraps the preferences store in typed getters and setters, where the getters supply the value
 * used when a key has not been saved. Flags are kept as integers, and keys that depend on an item,
 * cage or character come from Helper. Progress takes a longer path: its JSON text is parsed by
 * GetDataLevel, cached in dataLevel and written back by SetDataLevel. Setters do not raise
 * actionUITop; Profile does that after it changes the wallet. DataLuckyWheel must be assigned
 * before GetNumberWatchDailyVideo is called.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Data;

/// <summary>
/// The saved player data: every key of the preferences store the game reads and writes.
/// Lives in the main scene; only the progress record is cached in memory.
/// </summary>
public sealed class PlayerDataManager : Behaviour
{
    /// <summary>Wallet change notification; the top bar adds its handler when it starts.</summary>
    public Action<TypeItem>? actionUITop;
    public DataTexture DataTexture = new();
    public DataRewardEndGame? DataRewardEndGame;
    public DataLuckyWheel? DataLuckyWheel;
    /// <summary>The cached progress record; null until first read or written.</summary>
    public DataLevel? dataLevel;

    IPreferences Prefs => World.Prefs;

    // ---- progress ----

    public DataLevel GetDataLevel()
    {
        // Callers share the cached instance, so a change to its fields is seen by later readers at
        // once but reaches the store only through SetDataLevel.
        if (dataLevel != null) return dataLevel;
        string text = Prefs.GetString(Helper.DataLevel, "");
        // A fresh start is cached but not written, so the key stays absent until the first
        // SetDataLevel.
        if (text.Length == 0) return dataLevel = new DataLevel();
        var parsed = DataLevel.FromJson(text);
        // Only a normal level is ever stored; another kind (a hand-edited or old file) picks no race scene.
        if (parsed != null && parsed.levelType == LevelType.NormalLevel) return dataLevel = parsed;
        KeepDamagedProgress(text);
        // This record is not cached. Until SetDataLevel runs, each call reads the bad text again
        // and returns a separate level 1 record, so changes made to one are lost unless it is
        // passed to SetDataLevel.
        return new DataLevel();
    }

    /// <summary>An unusable record is kept aside (once) and reported, so the progress can still be recovered.</summary>
    void KeepDamagedProgress(string text)
    {
        // An unusable record is met again on each read, so comparing the texts stops repeated
        // writes and notices. A different bad text replaces the one kept before.
        if (Prefs.GetString(Helper.DataLevelDamaged, "") == text) return;
        Prefs.SetString(Helper.DataLevelDamaged, text);
        Log.Notice($"The saved progress record could not be read; starting from level 1. The old text is kept under \"{Helper.DataLevelDamaged}\".");
    }

    /// <summary>
    /// Keeps the passed instance itself, not a copy, and overwrites whatever text was stored,
    /// including an unusable one.
    /// </summary>
    public void SetDataLevel(DataLevel dataLevel)
    {
        this.dataLevel = dataLevel;
        Prefs.SetString(Helper.DataLevel, dataLevel.ToJson());
        // The highest level only rises: with 7 stored, saving level 4 leaves 7 and saving level 8
        // stores 8.
        Prefs.SetInt(Helper.DataMaxLevelReached, Math.Max(GetMaxLevelReached(), dataLevel.level));
    }

    public int GetMaxLevelReached() => Prefs.GetInt(Helper.DataMaxLevelReached, 1);

    // ---- equipment ----

    public bool GetUnlockSkin(TypeEquipment type, int id) => Prefs.GetInt(Helper.KeyUnlockSkin(type, id), 0) != 0;

    /// <summary>Owns the item and equips it; a new skin is shown on the lobby teacher at once.</summary>
    public void SetUnlockSkin(TypeEquipment type, int id)
    {
        Prefs.SetInt(Helper.KeyUnlockSkin(type, id), 1);
        // The equipped id is stored before the lobby teacher is refreshed, so a look-up made
        // during the refresh finds the new item.
        SetIdEquipSkin(type, id);
        if (type != TypeEquipment.SKIN) return;
        var game = GameManager.Instance;
        // Outside the lobby, or with no live teacher, only the saved values change.
        if (game.IsAlive() && game.CurrentLevelManager is LobbyManager lobby && lobby.teacherLobby.IsAlive())
            lobby.teacherLobby!.SetSkin();
    }

    /// <summary>
    /// Nothing equipped is -1, because 0 is a real item id.
    /// </summary>
    public int GetIdEquipSkin(TypeEquipment type) => Prefs.GetInt(Helper.KeyEquipSkin(type), -1);
    public void SetIdEquipSkin(TypeEquipment type, int id) => Prefs.SetInt(Helper.KeyEquipSkin(type), id);

    public int GetNumberWatchVideoSkin(TypeEquipment type, int id) => Prefs.GetInt(Helper.KeyNumberWatchVideo(type, id), 0);
    public void SetNumberWatchVideoSkin(TypeEquipment type, int id, int number) => Prefs.SetInt(Helper.KeyNumberWatchVideo(type, id), number);

    // ---- wallet ----

    public int GetGold() => Prefs.GetInt(Helper.GOLD, 0);
    /// <summary>
    /// Replaces the balance without a limit check or a notification; Profile.AddGold does the
    /// adding, the clamping and the call to the top bar.
    /// </summary>
    public void SetGold(int _count) => Prefs.SetInt(Helper.GOLD, _count);
    public int GetKey() => Prefs.GetInt(Helper.KEY, 0);
    public void SetKey(int _count) => Prefs.SetInt(Helper.KEY, _count);

    // ---- end-game gifts ----

    public int GetCurrentIndexRewardEndGame() => Prefs.GetInt(Helper.CurrentRewardEndGame, 0);
    /// <summary>
    /// The index is stored as given, with no check against the length of the gift list.
    /// </summary>
    public void SetCurrentIndexRewardEndGame(int index) => Prefs.SetInt(Helper.CurrentRewardEndGame, index);
    public int GetProcessReceiveRewardEndGame() => Prefs.GetInt(Helper.ProcessReceiveEndGame, 0);
    public void SetProcessReceiveRewardEndGame(int number) => Prefs.SetInt(Helper.ProcessReceiveEndGame, number);

    // ---- lucky wheel ----

    public int GetNumberWatchDailyVideo()
    {
        // The configuration is needed for the default, so a missing one throws even when a count
        // is already saved. With NumberSpinDaily at 5, an unsaved count reads as 5, while a saved
        // 0 stays 0.
        var wheel = DataLuckyWheel ?? throw new InvalidOperationException(
            $"{nameof(PlayerDataManager)}.{nameof(DataLuckyWheel)} is not set; the main scene must assign the lucky-wheel configuration.");
        return Prefs.GetInt(Helper.NumberWatchDailyVideo, wheel.NumberSpinDaily);
    }

    public void SetNumberWatchDailyVideo(int number) => Prefs.SetInt(Helper.NumberWatchDailyVideo, number);
    /// <summary>
    /// A fresh install starts with a free spin, and any number above 0 counts as one.
    /// </summary>
    public bool GetFreeSpin() => Prefs.GetInt(Helper.FreeSpin, 1) > 0;
    public void SetFreeSpin(int isFree) => Prefs.SetInt(Helper.FreeSpin, isFree);
    public int GetNumberWatchVideoSpin() => Prefs.GetInt(Helper.NumberWatchVideoSpin, 0);
    public void SetNumberWatchVideoSpin(int count) => Prefs.SetInt(Helper.NumberWatchVideoSpin, count);

    /// <summary>Saved date-time texts; write them with <see cref="Helper.TimeToText"/>.</summary>
    public string GetTimeLoginSpinFreeWheel() => Prefs.GetString(Helper.TimeSpinFreeWheel, "");
    /// <summary>
    /// The text is not checked here. Helper.CheckNewDay treats an empty or unreadable one as a new
    /// day.
    /// </summary>
    public void SetTimeLoginSpinFreeWheel(string time) => Prefs.SetString(Helper.TimeSpinFreeWheel, time);
    public string GetTimeLoginSpinVideo() => Prefs.GetString(Helper.TimeLoginSpinVideo, "");
    public void SetTimeLoginSpinVideo(string time) => Prefs.SetString(Helper.TimeLoginSpinVideo, time);
    public string GetTimeLoginOpenGift() => Prefs.GetString(Helper.TimeLoginOpenGift, "");
    public void SetTimeLoginOpenGift(string time) => Prefs.SetString(Helper.TimeLoginOpenGift, time);

    // ---- settings ----

    public bool GetSoundSetting() => Prefs.GetInt(Helper.SoundSetting, 1) == 1;
    /// <summary>
    /// Only 1 reads back as on; any other number means off. The music setting follows the same
    /// rule.
    /// </summary>
    public void SetSoundSetting(int isOn) => Prefs.SetInt(Helper.SoundSetting, isOn);
    public bool GetMusicSetting() => Prefs.GetInt(Helper.MusicSetting, 1) == 1;
    public void SetMusicSetting(int isOn) => Prefs.SetInt(Helper.MusicSetting, isOn);

    // ---- zoo ----

    public int GetCostNow(int numCage) => Prefs.GetInt(Helper.KeyCostNow(numCage), 0);
    /// <summary>
    /// Each cage has its own key, such as CostNow2 for cage 2, and a cage never written reads as 0.
    /// </summary>
    public void SetCostNow(int numCage, int costNow) => Prefs.SetInt(Helper.KeyCostNow(numCage), costNow);
    public int GetCountAnimalNow(int numCage) => Prefs.GetInt(Helper.KeyCountAnimalNow(numCage), 0);
    public void SetCountAnimalNow(int numCage, int countAnimalNow) => Prefs.SetInt(Helper.KeyCountAnimalNow(numCage), countAnimalNow);
    public int GetHouseUpgrade() => Prefs.GetInt(Helper.HouseUpgrade, 0);
    /// <summary>
    /// The stored key text is HouseUpgrage; changing it would make existing saves read as 0.
    /// </summary>
    public void SetHouseUpgrade(int houseUpgrade) => Prefs.SetInt(Helper.HouseUpgrade, houseUpgrade);

    // ---- classroom ----

    public bool GetUnlockCharacter(int id) => Prefs.GetInt(Helper.KeyUnlockCharacter(id), 0) != 0;
    /// <summary>
    /// Only 1 is written, so repeating the call changes nothing.
    /// </summary>
    public void SetUnLockCharacter(int id) => Prefs.SetInt(Helper.KeyUnlockCharacter(id), 1);
}
