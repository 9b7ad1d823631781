/*
 * Checks how progress, wallet, items, settings and zoo numbers are saved and read back through
 * PlayerDataManager, Profile and CharacterConfig. Each test makes its own DataFixture, whose store
 * starts empty, acts through these types and then reads either their getters or the raw preference
 * keys. The raw keys and the JSON text are part of what is tested, since existing saves can only
 * be read while they stay the same. Some tests write to the store directly, to show what the
 * manager caches and how it treats damaged text.
 */
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Data;

public class PlayerDataManagerTests
{
    [Fact]
    public void FreshInstall_HasDefaultProgressEmptyWalletAndOnlySkillZero()
    {
        var f = new DataFixture();
        // Made before the checks, so what follows is the state once a profile exists, including
        // skill 0 being owned and equipped.
        var profile = new Profile(f.Data);

        Assert.Equal(0, profile.GetGold());
        Assert.Equal(0, profile.GetKey());
        var progress = f.Data.GetDataLevel();
        Assert.Equal((1, LevelType.NormalLevel, 1, false), (progress.Level, progress.LevelType, progress.DisplayLevel, progress.IsKeyCollected));
        Assert.Equal(1, f.Data.GetMaxLevelReached());

        Assert.True(f.Data.GetUnlockSkin(TypeEquipment.SKILL, 0));
        Assert.True(f.Data.GetUnlockSkin(TypeEquipment.SKIN, 0));
        Assert.Equal(0, f.Data.GetIdEquipSkin(TypeEquipment.SKILL));
        foreach (var type in new[] { TypeEquipment.SKIN, TypeEquipment.PET, TypeEquipment.HAT })
        {
            // -1 means nothing is equipped. Skills are left out of this loop because skill 0 is
            // equipped from the start.
            Assert.Equal(-1, f.Data.GetIdEquipSkin(type));
            // Skin 0, worn when nothing is equipped, is owned from the start.
            for (int id = type == TypeEquipment.SKIN ? 1 : 0; id < 19; id++) Assert.False(f.Data.GetUnlockSkin(type, id), $"{type} {id} owned");
        }
        for (int id = 1; id < 5; id++) Assert.False(f.Data.GetUnlockSkin(TypeEquipment.SKILL, id));
    }

    [Fact]
    public void Profile_KeepsTheSkillAlreadyEquipped()
    {
        var f = new DataFixture();
        f.Data.SetUnlockSkin(TypeEquipment.SKILL, 0);
        // SetUnlockSkin equips as well as unlocks, so this second call leaves skill 2 equipped
        // while 0 is merely owned. Creating the profile must not put 0 back.
        f.Data.SetUnlockSkin(TypeEquipment.SKILL, 2);

        _ = new Profile(f.Data);

        Assert.Equal(2, f.Data.GetIdEquipSkin(TypeEquipment.SKILL));
    }

    [Fact]
    public void SetDataLevel_StoresCompactJsonAndKeepsTheHighestLevel()
    {
        var f = new DataFixture();
        f.Data.SetDataLevel(new DataLevel { Level = 7, DisplayLevel = 9 });
        // A lower level replaces the whole stored record, yet the highest level stays at 7, so the
        // two are kept apart. Only the later write of 12 raises it.
        f.Data.SetDataLevel(new DataLevel { Level = 3, DisplayLevel = 10, IsKeyCollected = true });

        Assert.Equal(7, f.Data.GetMaxLevelReached());
        // Pins the exact text: field names, their order, no spaces, and the level type as a
        // number. The type was not set above, so 2 is the default, NormalLevel.
        Assert.Equal("{\"level\":3,\"levelType\":2,\"displayLevel\":10,\"isKeyCollected\":true}", f.Prefs.GetString("DataLevel"));

        f.Data.SetDataLevel(new DataLevel { Level = 12 });
        Assert.Equal(12, f.Data.GetMaxLevelReached());
    }

    [Fact]
    public void GetDataLevel_ReadsTheStoredRecordOnceAndKeepsIt()
    {
        var f = new DataFixture();
        f.Prefs.SetString("DataLevel", "{\"level\":4,\"levelType\":2,\"displayLevel\":6,\"isKeyCollected\":true}");

        var first = f.Data.GetDataLevel();
        // Written behind the manager's back. Assert.Same then shows that the second call returns
        // the object from the first and does not read the store again.
        f.Prefs.SetString("DataLevel", "{\"level\":9,\"levelType\":2,\"displayLevel\":9,\"isKeyCollected\":false}");

        Assert.Same(first, f.Data.GetDataLevel());
        Assert.Equal("level: 4, levelType: NormalLevel, displayLevel: 6, isKeyCollected: True", first.ToString());
    }

    /// <summary>
    /// The rows cover text cut short, text that is not JSON, JSON null, an array and a word where a
    /// number belongs. The last three parse well but carry the level types 0, 1 and 7, which are
    /// refused as stored values.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":4,")]
    [InlineData("level 4")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"level\":\"four\",\"levelType\":2,\"displayLevel\":6,\"isKeyCollected\":false}")]
    [InlineData("{\"level\":4,\"levelType\":0,\"displayLevel\":6,\"isKeyCollected\":false}")]
    [InlineData("{\"level\":4,\"levelType\":1,\"displayLevel\":6,\"isKeyCollected\":false}")]
    [InlineData("{\"level\":4,\"levelType\":7,\"displayLevel\":6,\"isKeyCollected\":false}")]
    public void GetDataLevel_DamagedText_GivesDefaultRecordAndKeepsTheTextAside(string damaged)
    {
        var f = new DataFixture();
        f.Prefs.SetString("DataLevel", damaged);

        var progress = f.Data.GetDataLevel();

        Assert.Equal((1, 1), (progress.Level, progress.DisplayLevel));
        // The damaged text stays under its own key and is also copied to a second one, so falling
        // back to level 1 loses nothing.
        Assert.Equal(damaged, f.Prefs.GetString("DataLevel"));
        Assert.Equal(damaged, f.Prefs.GetString(Helper.DataLevelDamaged));
        // Nothing is cached: a repaired text is read on the next call.
        f.Prefs.SetString("DataLevel", "{\"level\":5,\"levelType\":2,\"displayLevel\":8,\"isKeyCollected\":false}");
        Assert.Equal(5, f.Data.GetDataLevel().Level);
    }

    [Fact]
    public void AddGold_IsPlainReadAddWriteAndNotifiesTheTopBar()
    {
        var f = new DataFixture();
        var profile = new Profile(f.Data);
        var heard = new List<TypeItem>();
        f.Data.actionUITop += heard.Add;
        // The listener is already attached here, yet only one Coin notice is expected at the end.
        // SetGold therefore stays silent, and the notice comes from AddGold.
        f.Data.SetGold(30);

        profile.AddGold(-50, "shop");

        // 30 - 50 is stored as -20: the balance is not stopped at zero.
        Assert.Equal(-20, f.Prefs.GetInt("GOLD"));
        Assert.Equal([TypeItem.Coin], heard);
    }

    /// <summary>
    /// In the second row, 4,000,000,000 does not fit an int and would wrap to -294,967,296; the
    /// balance must stop at int.MaxValue instead. The last row shows that a full balance can still
    /// go down.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void Coins_and_keys_stop_at_the_limit_instead_of_wrapping(int balance, int change, int expected)
    {
        var f = new DataFixture();
        var profile = new Profile(f.Data);
        f.Data.SetGold(balance);
        f.Data.SetKey(balance);

        profile.AddGold(change);
        profile.AddKey(change);

        Assert.Equal((expected, expected), (profile.GetGold(), profile.GetKey()));
    }

    /// <summary>
    /// Each row starts from 2 keys: adding 3 gives 5, taking 1 gives 1. Adding 0 leaves 2 and must
    /// not notify.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(-1, 1, true)]
    [InlineData(1, 3, true)]
    [InlineData(0, 2, false)]
    public void AddKey_NotifiesOnEveryRealChange(int amount, int expectedKeys, bool notified)
    {
        var f = new DataFixture();
        var profile = new Profile(f.Data);
        f.Data.SetKey(2);
        var heard = new List<TypeItem>();
        f.Data.actionUITop += heard.Add;

        profile.AddKey(amount, "chest");

        Assert.Equal(expectedKeys, f.Prefs.GetInt("KEY"));
        Assert.Equal(notified ? [TypeItem.Key] : new List<TypeItem>(), heard);
    }

    /// <summary>
    /// The ownership key is a prefix, the type's name and the id; the equip key has no id, so each
    /// type has one equipped item. Renaming an enum member would change both keys and cut off what
    /// players have saved.
    /// </summary>
    [Theory]
    [InlineData(TypeEquipment.SKIN, 4, "DataTypeSkinSKIN4", "DataEquipSkinSKIN")]
    [InlineData(TypeEquipment.PET, 3, "DataTypeSkinPET3", "DataEquipSkinPET")]
    [InlineData(TypeEquipment.HAT, 1, "DataTypeSkinHAT1", "DataEquipSkinHAT")]
    public void SetUnlockSkin_OwnsAndEquipsUnderTheNamedKeys(TypeEquipment type, int id, string ownKey, string equipKey)
    {
        var f = new DataFixture();

        f.Data.SetUnlockSkin(type, id);

        Assert.True(f.Data.GetUnlockSkin(type, id));
        Assert.Equal(id, f.Data.GetIdEquipSkin(type));
        Assert.Equal(1, f.Prefs.GetInt(ownKey));
        Assert.Equal(id, f.Prefs.GetInt(equipKey));
    }

    /// <summary>
    /// Null means that nothing is stored, and all three settings then read as on. They differ for
    /// other numbers: a free spin accepts any value above 0, while sound and music accept only 1,
    /// so a stored 2 turns them off.
    /// </summary>
    public static TheoryData<string, int?, bool> SettingCases => new()
    {
        { "FreeSpin", null, true }, { "FreeSpin", 1, true }, { "FreeSpin", 5, true }, { "FreeSpin", 0, false }, { "FreeSpin", -1, false },
        { "SoundSetting", null, true }, { "SoundSetting", 1, true }, { "SoundSetting", 2, false }, { "SoundSetting", 0, false },
        { "MusicSetting", null, true }, { "MusicSetting", 1, true }, { "MusicSetting", 2, false }, { "MusicSetting", 0, false },
    };

    [Theory]
    [MemberData(nameof(SettingCases))]
    public void OnOffSettings_ReadTheStoredNumber(string key, int? stored, bool expected)
    {
        var f = new DataFixture();
        if (stored is int value) f.Prefs.SetInt(key, value);

        // The last arm takes every other name, so a new key in SettingCases needs an arm of its
        // own or it will be tested against the music setting.
        bool actual = key switch
        {
            "FreeSpin" => f.Data.GetFreeSpin(),
            "SoundSetting" => f.Data.GetSoundSetting(),
            _ => f.Data.GetMusicSetting(),
        };

        Assert.Equal(expected, actual);
    }

    [Fact]
    public void DailyVideoSpins_DefaultToTheWheelsDailyCount()
    {
        var f = new DataFixture(spinsPerDay: 4);
        // Nothing is stored yet, so the count comes from the wheel's data; once 1 has been stored,
        // that value wins.
        Assert.Equal(4, f.Data.GetNumberWatchDailyVideo());

        f.Data.SetNumberWatchDailyVideo(1);
        Assert.Equal(1, f.Data.GetNumberWatchDailyVideo());

        // The wheel data is required even though a count is stored by now: the call throws and
        // names what is missing, and does not return the 1.
        f.Data.DataLuckyWheel = null;
        var error = Assert.Throws<InvalidOperationException>(() => f.Data.GetNumberWatchDailyVideo());
        Assert.Contains("DataLuckyWheel", error.Message);
    }

    [Fact]
    public void ZooAndClassroomKeys_CarryTheCageOrCharacterNumber()
    {
        var f = new DataFixture();

        f.Data.SetCostNow(12, 450);
        f.Data.SetCountAnimalNow(12, 2);
        f.Data.SetUnLockCharacter(5);

        // The cage number is appended to the key, so each cage has its own price and count.
        // Character 4 staying locked shows the same for characters.
        Assert.Equal(450, f.Prefs.GetInt("CostNow12"));
        Assert.Equal(2, f.Prefs.GetInt("CountAnimalNow12"));
        Assert.True(f.Data.GetUnlockCharacter(5));
        Assert.False(f.Data.GetUnlockCharacter(4));
    }

    [Fact]
    public void ResetCoinCages_WritesFirstPriceAndNoAnimalsForEveryCage()
    {
        var f = new DataFixture();
        var zoo = new CharacterConfig
        {
            coinCages = Enumerable.Range(0, 18).Select(n => new DataCoinCage { costCount = [100 + n, 200 + n], nameAnimal = $"A{n}" }).ToArray(),
        };
        // A count left over from earlier play; the reset must bring cage 5 back to 0 and not only
        // fill in missing keys.
        f.Prefs.SetInt("CountAnimalNow5", 3);
        // Drops the write above from the record, so that the counts below cover the reset alone.
        f.Prefs.Written.Clear();

        zoo.ResetCoinCages();

        Assert.Equal(36, f.Prefs.Written.Distinct().Count());
        // 36 different keys in 36 writes means that each key is written exactly once.
        Assert.Equal(36, f.Prefs.Written.Count);
        // The first price of cage 17 is 100 + 17 = 117; taking the second by mistake would give
        // 217.
        Assert.Equal(117, f.Data.GetCostNow(17));
        Assert.Equal(0, f.Data.GetCountAnimalNow(5));
    }
}
