/*
 * Runs the launcher without a window, inside the test process, and judges it by its exit code and
 * by what it leaves in the data directory: the event log, the preferences database and the text
 * log. Each test works in a fresh directory from TempDir, and repeated runs on that directory show
 * what survives from one run to the next.
 */
using Shiftrun.CommandLine;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Desktop.Tests;

public class HeadlessRunTests
{
    static string TempDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "shiftrun-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>
    /// Arguments pass through the real parser, so a bad option text would throw here, while the
    /// launcher's own refusals come back as an exit code.
    /// </summary>
    static int Run(params string[] args) => Launcher.Run(OptionsParser.Parse(args));

    [Fact]
    public void Headless_run_loads_main_and_lobby_and_keeps_saves_across_runs()
    {
        var dir = TempDir();
        var events = Path.Combine(dir, "events.jsonl");
        Assert.Equal(0, Run("--headless", "--frames", "600", "--seed", "1", "--data-dir", dir, "--events", events));
        var lines = File.ReadAllLines(events);
        Assert.Contains(lines, l => l.StartsWith("{\"event\":\"scene_loaded\",\"frame\":") && l.Contains("\"buildIndex\":0,\"name\":\"Main\""));
        Assert.Contains(lines, l => l.Contains("\"scene_loaded\"") && l.Contains("\"buildIndex\":1"));
        // The block closes the database before the next run opens the same one; the 1234 written
        // here is what that run must preserve.
        using (var prefs = SqlitePreferences.OpenIn(dir))
        {
            Assert.Equal(1, prefs.GetInt("isFirstOpen"));
            prefs.SetInt("GOLD", 1234);
        }
        Assert.Equal(0, Run("--headless", "--frames", "60", "--data-dir", dir));
        using (var prefs = SqlitePreferences.OpenIn(dir))
            Assert.Equal(1234, prefs.GetInt("GOLD"));
    }

    [Fact]
    public void Damaged_save_is_moved_aside_and_the_game_runs()
    {
        var dir = TempDir();
        var bytes = new byte[4096];
        // A fixed seed makes the damage identical on every test run.
        new Random(3).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(dir, SqlitePreferences.FileName), bytes);
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", dir));
        Assert.Single(Directory.GetFiles(dir, "prefs.db.damaged-*"));
        Assert.Contains("was damaged", File.ReadAllText(Path.Combine(dir, "shiftrun.log")));
        using var prefs = SqlitePreferences.OpenIn(dir);
        // The damaged bytes held no such key, so the 1 shows that the run created a new store and
        // wrote to it.
        Assert.Equal(1, prefs.GetInt("isFirstOpen"));
    }

    [Fact]
    public void Practice_level_loads_straight_from_the_lobby_and_an_unknown_level_is_a_bad_option()
    {
        var dir = TempDir();
        var events = Path.Combine(dir, "events.jsonl");
        Assert.Equal(0, Run("--headless", "--frames", "120", "--data-dir", dir, "--events", events, "--level", "5"));
        Assert.Contains(File.ReadAllLines(events), l => l.Contains("\"scene_loaded\"") && l.Contains("\"name\":\"Level 5\""));
        // The number parses as a level but no such level exists, so the refusal arrives as exit
        // code 2.
        Assert.Equal(2, Run("--headless", "--frames", "3", "--data-dir", dir, "--level", "999"));
    }
}
