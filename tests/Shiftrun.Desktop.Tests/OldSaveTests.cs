using Shiftrun.CommandLine;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Desktop.Tests;

/// <summary>A save written by an earlier build of the game loads unchanged.</summary>
public class OldSaveTests
{
    // Written before the hero forms, classmates and code were renamed: four races won (level 10, display
    // level 5), 460 coins, skins 3 and 5 and pet 2 owned, skin 3 and pet 2 equipped.
    static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "prefs-before-renames.db");

    [Fact]
    public void An_older_save_starts_on_its_level_with_its_coins_skin_and_pet()
    {
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-oldsave-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.Copy(Fixture, Path.Combine(dir, SqlitePreferences.FileName));
        var events = Path.Combine(dir, "events.jsonl");

        using (var before = SqlitePreferences.OpenIn(dir))
            Assert.Equal(460, before.GetInt("GOLD"));
        Assert.Equal(0, Launcher.Run(OptionsParser.Parse(["--headless", "--autoplay", "--races", "1", "--seed", "3",
            "--data-dir", dir, "--events", events])));

        var lines = File.ReadAllLines(events);
        Assert.Contains(lines, l => l.StartsWith("{\"event\":\"race_started\"") && l.Contains("\"level\":10,\"displayLevel\":5,"));
        Assert.DoesNotContain(lines, l => l.Contains("\"was damaged\""));
        Assert.Empty(Directory.GetFiles(dir, "prefs.db.damaged-*"));
        using var prefs = SqlitePreferences.OpenIn(dir);
        // The built-in player may shop in the lobby; what it paid is not lost.
        Assert.True(prefs.GetInt("GOLD") + CoinsSpent(lines) >= 460, "coins were lost");
        // An item unlocked in the lobby (bought, or won on the wheel) is put on: the saved skin and pet stay on unless one was.
        Assert.Equal(LastBought(lines, "skin") ?? 3, prefs.GetInt("DataEquipSkinSKIN"));
        Assert.Equal(LastBought(lines, "pet") ?? 2, prefs.GetInt("DataEquipSkinPET"));
        Assert.Equal(1, prefs.GetInt("DataTypeSkinSKIN3"));
        Assert.Equal(1, prefs.GetInt("DataTypeSkinSKIN5"));
        Assert.Equal(1, prefs.GetInt("DataTypeSkinPET2"));
        Assert.InRange(prefs.GetInt("DataMaxLevelReached"), 10, 11);
    }

    /// <summary>The last item of <paramref name="kind"/> the event lines show unlocked (bought, won or given), if any.</summary>
    static int? LastBought(string[] lines, string kind)
    {
        int? id = null;
        foreach (var line in lines.Where(l => l.StartsWith("{\"event\":\"item_unlocked\"")))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            if (string.Equals(json.RootElement.GetProperty("kind").GetString(), kind, StringComparison.OrdinalIgnoreCase))
                id = json.RootElement.GetProperty("id").GetInt32();
        }
        return id;
    }

    /// <summary>The catalogue prices of the items the event lines show bought with coins.</summary>
    static int CoinsSpent(string[] lines)
    {
        var shop = Game.Data.GameContent.Load(Game.Data.GameContent.DefaultDirectory).DataShopSkin;
        int spent = 0;
        foreach (var line in lines.Where(l => l.StartsWith("{\"event\":\"item_unlocked\"") && l.Contains("\"via\":\"coin\"")))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var kind = Enum.Parse<Game.Data.TypeEquipment>(json.RootElement.GetProperty("kind").GetString()!, ignoreCase: true);
            spent += shop.GetList(kind)[json.RootElement.GetProperty("id").GetInt32()].numberCoinUnlock;
        }
        return spent;
    }
}
