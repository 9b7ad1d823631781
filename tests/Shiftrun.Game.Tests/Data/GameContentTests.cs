/*
 * Loads the shipped JSON content and checks it, then damages copies of it to test the errors the
 * loader reports. Breaks gives each case a file and a way to spoil it, while BrokenFiles gives the
 * same case the field and fault to expect. The theory joins the two tables by case name, and a
 * separate test keeps their names in step. Each case spoils a temporary copy, which is deleted
 * afterwards, so the shipped files stay as they are.
 */
using System.Text.Json.Nodes;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Data;

public class GameContentTests
{
    [Fact]
    public void ShippedContent_LoadsWithTheCountsTheScreensNeed()
    {
        var content = GameContent.Load(GameContent.DefaultDirectory);

        // The table in the JSON is compared with the one TrapPassRule builds in code, so a change
        // to the rules needs the same change in DataGame.json.
        Assert.Equal(TrapPassRule.BuildPassTable(), content.DataGame.ListTrap);
        Assert.Equal(19, content.DataGame.HeroTags.Count);
        Assert.Equal(6, content.DataGame.TagTrap.Count);
        Assert.Equal(19, content.DataShopSkin.listDataShopSkins.Count);
        Assert.Equal(15, content.DataShopSkin.listDataShopPets.Count);
        // Hats and skills have only a lower bound, so items can be added without touching this
        // test; the counts checked with Equal are fixed.
        Assert.True(content.DataShopSkin.listDataShopHats.Count >= 3);
        Assert.True(content.DataShopSkin.listDataShopSkills.Count >= 3);
        Assert.Equal(8, content.DataLuckyWheel.Rewards.Count);
        Assert.Equal(18, content.CharacterConfig.coinCages.Length);
        Assert.NotEmpty(content.DataNotification.DictDataNoti[TypeNoti.Spin].ListTitles);
        Assert.Equal(new System.Numerics.Vector3(0, 6, 14), content.DataGame.ForceX1Finish);
        // The unlock kinds are combined as flags: this one skin can be had for coins and for a
        // video.
        Assert.Equal(TypeUnlockSkin.COIN | TypeUnlockSkin.VIDEO, content.DataShopSkin.listDataShopSkins[2].typeUnlock);
        // Loading leaves the section list empty. The course tests get their sections from
        // CourseTemplates, not from the JSON.
        Assert.Empty(content.DataGame.ListMapTrap1);
    }

    [Fact]
    public void ShippedZoo_ResetWritesTwoKeysPerCage()
    {
        // ResetCoinCages is not handed a store, yet its writes are read from this fixture, so the
        // fixture has to exist before the call.
        var f = new DataFixture();
        var zoo = GameContent.Load(GameContent.DefaultDirectory).CharacterConfig;

        zoo.ResetCoinCages();

        // 18 cages with a price key and an animal-count key each make 36. Distinct counts keys,
        // not writes.
        Assert.Equal(36, f.Prefs.Written.Distinct().Count());
        // Index 17 is the last of the 18 cages, so the loop is shown to reach the end and to store
        // the first price.
        Assert.Equal(zoo.coinCages[17].costCount[0], f.Data.GetCostNow(17));
    }

    /// <summary>Each case breaks one shipped file; the error must name that file, the field and the fault.</summary>
    static readonly Dictionary<string, (string File, Action<string> Break)> Breaks = new()
    {
        ["file missing"] = ("DataGame.json", path => File.Delete(path)),
        ["not JSON"] = ("DataLuckyWheel.json", path => File.WriteAllText(path, "{ \"NumberSpinDaily\": 5,")),
        ["field missing"] = ("DataGame.json", path => Edit(path, j => j.AsObject().Remove("BaseSpeed"))),
        ["nested field missing"] = ("CharacterConfig.json", path => Edit(path, j => j["coinCages"]![4]!.AsObject().Remove("nameAnimal"))),
        ["unknown field"] = ("DataGame.json", path => Edit(path, j => j["BaseSped"] = 10)),
        ["null list"] = ("DataGame.json", path => Edit(path, j => j["TagTrap"] = null)),
        ["text for a number"] = ("DataGame.json", path => Edit(path, j => j["ListTrap"]![3]![0] = "Brute")),
        ["pass table lists a failing form"] = ("DataGame.json", path => Edit(path, j => j["ListTrap"]![3]!.AsArray().Add(7))),
        ["pass table misses a form"] = ("DataGame.json", path => Edit(path, j => j["ListTrap"]![1]!.AsArray().RemoveAt(1))),
        ["pass table short"] = ("DataGame.json", path => Edit(path, j => j["ListTrap"]!.AsArray().RemoveAt(5))),
        ["duplicate tag"] = ("DataGame.json", path => Edit(path, j => j["HeroTags"]![5] = "Water")),
        ["reserved tag"] = ("DataGame.json", path => Edit(path, j => j["TagTrap"]![2] = "Coin")),
        ["slow-down speeds up"] = ("DataGame.json", path => Edit(path, j => j["SpeedDown"] = 1.2)),
        ["too few forms"] = ("DataGame.json", path => Edit(path, j => j["HumanAmount"] = 6)),
        ["vector of two"] = ("DataGame.json", path => Edit(path, j => j["BaseForceFinish"] = new JsonArray(1, 2))),
        ["skin missing"] = ("DataShopSkin.json", path => Edit(path, j => j["listDataShopSkins"]!.AsArray().RemoveAt(18))),
        ["item out of id order"] = ("DataShopSkin.json", path => Edit(path, j => j["listDataShopPets"]![4]!["idSkin"] = 7)),
        ["coin unlock without price"] = ("DataShopSkin.json", path => Edit(path, j => j["listDataShopHats"]![0]!["numberCoinUnlock"] = 0)),
        ["gift of an unknown skin"] = ("DataRewardEndGame.json", path => Edit(path, j => j["Datas"]![0]!["Id"] = 99)),
        ["unknown prize kind"] = ("DataLuckyWheel.json", path => Edit(path, j => j["Rewards"]![0]!["Type"] = "COINS")),
        ["seven slices"] = ("DataLuckyWheel.json", path => Edit(path, j => j["Rewards"]!.AsArray().RemoveAt(7))),
        ["milestones out of order"] = ("DataLuckyWheel.json", path => Edit(path, j => j["ListDataReceiveFrees"]![1]!["NumberWin"] = 2)),
        ["cage price falls"] = ("CharacterConfig.json", path => Edit(path, j => j["coinCages"]![2]!["costCount"]![1] = 1)),
        ["two cages of one animal"] = ("CharacterConfig.json", path => Edit(path, j => j["coinCages"]![3]!["nameAnimal"] = "Duck")),
        ["spin texts missing"] = ("DataNotification.json", path => Edit(path, j => j["DictDataNoti"]!.AsObject().Remove("Spin"))),
        ["bad package name"] = ("ConfigGame.json", path => Edit(path, j => j["package_name"] = "Sky Hop")),
        ["speed of a billion"] = ("DataGame.json", path => Edit(path, j => j["BaseSpeed"] = 1e9)),
        ["a sword for a day"] = ("DataGame.json", path => Edit(path, j => j["TimeSword"] = 86400)),
        ["a row of fifty pick-ups"] = ("DataGame.json", path => Edit(path, j => j["LootAmount"] = 50)),
        ["finish force out of sight"] = ("DataGame.json", path => Edit(path, j => j["ForceX1Finish"] = new JsonArray(0, 1e6, 0))),
        ["price past a billion"] = ("DataShopSkin.json", path => Edit(path, j => j["listDataShopSkins"]![2]!["numberCoinUnlock"] = 2_000_000_000)),
        ["gift list repeated 2000 times"] = ("DataRewardEndGame.json", path => Edit(path, j => Repeat(j["Datas"]!.AsArray(), 2000))),
        ["a title of a book"] = ("DataNotification.json", path => Edit(path, j => j["DictDataNoti"]!["Spin"]!["ListTitles"]![0] = new string('a', 5000))),
        ["file of two megabytes"] = ("ConfigGame.json", path => File.AppendAllText(path, new string(' ', 2 << 20))),
    };

    /// <summary>
    /// Grows a list to the given length with copies of its first entry; a list already that long is
    /// left alone, and an empty one throws. The entry is parsed anew for each copy because a JSON
    /// node can have only one parent.
    /// </summary>
    static void Repeat(JsonArray list, int times)
    {
        var first = list[0]!.ToJsonString();
        while (list.Count < times) list.Add(JsonNode.Parse(first));
    }

    /// <summary>
    /// Each row holds the case name, the start of the field path and a part of the fault text; "$"
    /// stands where the fault concerns the file and no single field. Indexes follow from the edits:
    /// adding 7 to the end of ListTrap[3] is reported at ListTrap[3][3], so that entry held three
    /// forms before. The two-megabyte case adds 2 &lt;&lt; 20 = 2,097,152 spaces, which JSON allows
    /// after the value, so size is its only fault.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "file missing", "$", "the file is missing" },
        { "not JSON", "line ", "not valid JSON" },
        { "field missing", "BaseSpeed", "missing field" },
        { "nested field missing", "coinCages[4].nameAnimal", "missing field" },
        { "unknown field", "BaseSped", "unknown field" },
        { "null list", "TagTrap", "must not be null" },
        { "text for a number", "ListTrap[3][0]", "wrong value" },
        { "pass table lists a failing form", "ListTrap[3][3]", "Grappler (7) has no move past Wall" },
        { "pass table misses a form", "ListTrap[1]", "misses Frost (8), which passes Water" },
        { "pass table short", "ListTrap", "must hold 6 entries" },
        { "duplicate tag", "HeroTags[5]", "\"Water\" is used twice (also at TagTrap[1])" },
        { "reserved tag", "TagTrap[2]", "\"Coin\" is used twice (also at the game's own tags)" },
        { "slow-down speeds up", "SpeedDown", "must lie between 0 and 1" },
        { "too few forms", "HumanAmount", "with 6 forms a row before Water cannot get three wrong forms" },
        { "vector of two", "BaseForceFinish", "three numbers" },
        { "skin missing", "listDataShopSkins", "must hold 19 entries" },
        { "item out of id order", "listDataShopPets[4].idSkin", "must have id 4" },
        { "coin unlock without price", "listDataShopHats[0].numberCoinUnlock", "must be above 0" },
        { "gift of an unknown skin", "Datas[0].Id", "no SKIN with id 99" },
        { "unknown prize kind", "Rewards[0].Type", "wrong value" },
        { "seven slices", "Rewards", "must hold 8 entries" },
        { "milestones out of order", "ListDataReceiveFrees[1].NumberWin", "must rise" },
        { "cage price falls", "coinCages[2].costCount[1]", "prices must not fall" },
        { "two cages of one animal", "coinCages[3].nameAnimal[0]", "\"Duck\" is used twice" },
        { "spin texts missing", "DictDataNoti.Spin", "missing field" },
        { "bad package name", "package_name", "is not a package name" },
        { "speed of a billion", "BaseSpeed", "must be at most 200 (is 1000000000)" },
        { "a sword for a day", "TimeSword", "must be at most 600" },
        { "a row of fifty pick-ups", "LootAmount", "must lie in 3 .. 6" },
        { "finish force out of sight", "ForceX1Finish", "must be at most 10000 long" },
        { "price past a billion", "listDataShopSkins[2].numberCoinUnlock", "must be at most 1000000000" },
        { "gift list repeated 2000 times", "Datas", "must hold at most 1000 entries (holds 2000)" },
        { "a title of a book", "DictDataNoti.Spin.ListTitles[0]", "must hold at most 1000 characters" },
        { "file of two megabytes", "$", "the file is too large" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BrokenFile_FailsNamingFileFieldAndFault(string breakName, string field, string fault)
    {
        // A case name that Breaks does not hold throws here, before a folder is created.
        var (file, breakFile) = Breaks[breakName];
        string dir = CopyShippedContent();
        try
        {
            // Runs inside the try, so the folder is removed even when the edit itself throws.
            breakFile(Path.Combine(dir, file));

            // Assert.Throws wants exactly this type, so a raw JSON or file exception that gets
            // past the loader fails the test. So does an edit that misses its target, such as
            // removing a field that has been renamed, because the content then still loads.
            var error = Assert.Throws<ContentException>(() => GameContent.Load(dir));

            Assert.Equal(file, error.File);
            // Only the start is compared, which lets the syntax error case expect "line " without
            // fixing the position that follows. It also means a row may give a shorter path than
            // the one reported.
            Assert.StartsWith(field, error.Field);
            Assert.Contains(fault, error.Fault);
            // The message must repeat the file and the field ahead of the fault, so the text alone
            // tells where to look.
            Assert.StartsWith($"{file}: {error.Field}: ", error.Message);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Both name lists are sorted and compared in full. A break without an expected error, an
    /// expected error without a break, or a name listed twice in BrokenFiles fails here; without
    /// this check, a break with no row would never run.
    /// </summary>
    [Fact]
    public void EveryBreakHasACase() =>
        Assert.Equal(Breaks.Keys.Order(), BrokenFiles.Select(row => (string)row[0]).Order());

    /// <summary>
    /// Copies the JSON files at the top level of the shipped folder and returns the new folder,
    /// which the caller must delete. The GUID in the name keeps cases and parallel runs out of each
    /// other's files.
    /// </summary>
    static string CopyShippedContent()
    {
        string dir = Path.Combine(Path.GetTempPath(), "shiftrun-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    /// <summary>
    /// Changes the parsed tree and writes it back, so the file stays valid JSON and only its
    /// content is at fault. Cases that need broken syntax, a missing file or sheer size work on the
    /// file directly instead. Layout is lost on the way, as the text is written back in compact
    /// form.
    /// </summary>
    static void Edit(string path, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }
}
