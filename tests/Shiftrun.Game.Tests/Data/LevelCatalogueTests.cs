/*
 * Checks the shipped level catalogue against the pattern the level draw relies on, then checks
 * that damaged catalogues are refused with an exact error. Breaks holds the change for each named
 * case and BrokenCatalogues the error it must cause; the theory joins them by name. Every case
 * works on its own temporary copy of all the content files, because the loader reads a whole
 * directory even when only the level file is under test.
 */
using System.Text.Json.Nodes;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Data;

public class LevelCatalogueTests
{
    [Fact]
    public void The_shipped_catalogue_lists_30_levels_and_more_with_the_kinds_the_draw_expects()
    {
        var catalogue = GameContent.Load(GameContent.DefaultDirectory).Levels;
        var levels = catalogue.levels;

        Assert.True(levels.Count >= 31, $"Only {levels.Count} levels.");
        // Each entry's level number must equal its index in the list, which is what lets the
        // checks below use levels[pool] as level number pool.
        Assert.Equal(Enumerable.Range(0, levels.Count), levels.Select(l => l.level));
        Assert.Equal([1], levels.Where(l => l.isTutorial).Select(l => l.level));
        // Odd levels from 3 upward have two players and all others one: levels 0, 1, 2 and 4 give
        // 1, while 3 and 5 give 2.
        Assert.All(levels, l => Assert.Equal(l.level >= 3 && l.level % 2 == 1 ? 2 : 1, l.numberPlayer));
        Assert.All(levels.Take(4), l => Assert.Equal(3, l.numberTrap));
        Assert.All(levels.Skip(20), l => Assert.InRange(l.numberTrap, 7, 8));
        // Pairs each level with the next one; the trap count may stay level but must not drop.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second.numberTrap >= pair.First.numberTrap));
        // The repeat pool has to open with a one-player level followed by a two-player level, and
        // both must lie below the highest level.
        int pool = catalogue.loopLevelMin;
        Assert.Equal(1, levels[pool].numberPlayer);
        Assert.Equal(2, levels[pool + 1].numberPlayer);
        Assert.True(pool + 1 < catalogue.HighestLevel);
    }

    /// <summary>Each case breaks the shipped Levels.json one way.</summary>
    static readonly Dictionary<string, Action<string>> Breaks = new()
    {
        ["file missing"] = path => File.Delete(path),
        ["not JSON"] = path => File.WriteAllText(path, "{ \"loopLevelMin\": 10, \"levels\": ["),
        ["list missing"] = path => Edit(path, j => j.AsObject().Remove("levels")),
        ["null list"] = path => Edit(path, j => j["levels"] = null),
        ["entry field missing"] = path => Edit(path, j => j["levels"]![3]!.AsObject().Remove("numberTrap")),
        ["unknown entry field"] = path => Edit(path, j => j["levels"]![2]!["numberTraps"] = 4),
        ["text for a number"] = path => Edit(path, j => j["levels"]![4]!["numberTrap"] = "four"),
        ["too few levels"] = path => Edit(path, j => { var list = j["levels"]!.AsArray(); while (list.Count > 4) list.RemoveAt(4); }),
        ["entry out of order"] = path => Edit(path, j => j["levels"]![5]!["level"] = 6),
        ["two-player level as a boss level"] = path => Edit(path, j => j["levels"]![7]!["numberPlayer"] = 1),
        ["boss level as a two-player level"] = path => Edit(path, j => j["levels"]![8]!["numberPlayer"] = 2),
        ["three players"] = path => Edit(path, j => j["levels"]![9]!["numberPlayer"] = 3),
        ["no traps"] = path => Edit(path, j => j["levels"]![2]!["numberTrap"] = 0),
        ["more traps than sections"] = path => Edit(path, j => j["levels"]![30]!["numberTrap"] = 9),
        ["second tutorial"] = path => Edit(path, j => j["levels"]![2]!["isTutorial"] = true),
        ["no tutorial"] = path => Edit(path, j => j["levels"]![1]!["isTutorial"] = false),
        ["pool starts on a two-player level"] = path => Edit(path, j => j["loopLevelMin"] = 11),
        ["pool reaches the last level"] = path => Edit(path, j => j["loopLevelMin"] = 30),
        ["pool starts at level 0"] = path => Edit(path, j => j["loopLevelMin"] = 0),
    };

    /// <summary>
    /// Each row gives the name of the break, the start of the field path and part of the fault.
    /// Rows about numbers quote the broken value, so they are tied to the value set in Breaks: "too
    /// few levels" cuts the list down to levels 0 to 3 and must report that it holds 4. The three
    /// pool rows cover an odd start, one past the upper limit of 29 and one below the lower limit
    /// of 2.
    /// </summary>
    public static TheoryData<string, string, string> BrokenCatalogues => new()
    {
        { "file missing", "$", "the file is missing" },
        { "not JSON", "line ", "not valid JSON" },
        { "list missing", "levels", "missing field" },
        { "null list", "levels", "must not be null" },
        { "entry field missing", "levels[3].numberTrap", "missing field" },
        { "unknown entry field", "levels[2].numberTraps", "unknown field" },
        { "text for a number", "levels[4].numberTrap", "wrong value" },
        { "too few levels", "levels", "must list at least levels 0 .. 4 (holds 4)" },
        { "entry out of order", "levels[5].level", "must be level 5" },
        { "two-player level as a boss level", "levels[7].numberPlayer", "is 1, but must be 2" },
        { "boss level as a two-player level", "levels[8].numberPlayer", "is 2, but must be 1" },
        { "three players", "levels[9].numberPlayer", "is 3, but must be 2" },
        { "no traps", "levels[2].numberTrap", "must lie in 1 .. 8 (is 0)" },
        { "more traps than sections", "levels[30].numberTrap", "must lie in 1 .. 8 (is 9)" },
        { "second tutorial", "levels[2].isTutorial", "must be false" },
        { "no tutorial", "levels[1].isTutorial", "must be true" },
        { "pool starts on a two-player level", "loopLevelMin", "must be an even level in 2 .. 29" },
        { "pool reaches the last level", "loopLevelMin", "(is 30)" },
        { "pool starts at level 0", "loopLevelMin", "(is 0)" },
    };

    [Theory]
    [MemberData(nameof(BrokenCatalogues))]
    public void A_broken_catalogue_fails_naming_the_file_the_field_and_the_fault(string breakName, string field, string fault)
    {
        string dir = CopyShippedContent();
        try
        {
            // The change is made after copying and before loading, and touches only the level
            // file; the other files stay as shipped, so the error can come only from this break.
            Breaks[breakName](Path.Combine(dir, GameContent.LevelsFile));

            var error = Assert.Throws<ContentException>(() => GameContent.Load(dir));

            Assert.Equal(GameContent.LevelsFile, error.File);
            // The table gives just the beginning of the field, since a syntax error adds its
            // position after "line ".
            Assert.StartsWith(field, error.Field);
            Assert.Contains(fault, error.Fault);
            Assert.StartsWith($"{GameContent.LevelsFile}: {error.Field}: ", error.Message);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Comparing the sorted names in full catches a break that no row tests, and a row that repeats
    /// a name or names no break.
    /// </summary>
    [Fact]
    public void EveryBreakHasACase() =>
        Assert.Equal(Breaks.Keys.Order(), BrokenCatalogues.Select(row => (string)row[0]).Order());

    /// <summary>
    /// Copies the JSON files at the top of the shipped directory into a new directory with a unique
    /// name. The caller owns that directory and must delete it.
    /// </summary>
    static string CopyShippedContent()
    {
        string dir = Path.Combine(Path.GetTempPath(), "shiftrun-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var file in Directory.GetFiles(GameContent.DefaultDirectory, "*.json"))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    /// <summary>
    /// Reads the file, passes the root node to the action and saves the result. A null-forgiving
    /// index inside an action throws if its path is absent, so a change to the catalogue's layout
    /// shows up here as a failing case.
    /// </summary>
    static void Edit(string path, Action<JsonNode> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        change(json);
        File.WriteAllText(path, json.ToJsonString());
    }
}
