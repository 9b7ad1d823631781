/*
 * Runs the launcher inside the test process against data folders and event streams that are taken,
 * failing, unusable, read-only or damaged. Each test checks the exit code along with the error
 * lines, events or saved files that the run leaves. Most start from a copy of an older save, so
 * they can tell a game that went on from that save from one that began afresh. Every test has its
 * own temporary folder, made by the constructor and removed by Dispose.
 */
using System.Runtime.Versioning;
using Shiftrun.CommandLine;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.Tests.Storage;

namespace Shiftrun.Desktop.Tests;

/// <summary>What the program does with a data folder or an event stream it cannot use as asked.</summary>
public sealed class StartupFaultTests : IDisposable
{
    static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Fixtures", "prefs-before-renames.db");
    readonly string dir = Path.Combine(Path.GetTempPath(), "shiftrun-startup-" + Guid.NewGuid().ToString("N"));

    public StartupFaultTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Takes the same path as a command line, but returns the exit code and writes to this
    /// process's Console.Error, which is why the tests can capture it.
    /// </summary>
    static int Run(params string[] args) => Launcher.Run(OptionsParser.Parse(args));

    string PrefsPath => Path.Combine(dir, SqlitePreferences.FileName);

    [Fact]
    public void A_second_copy_on_a_taken_data_folder_says_so_in_one_line_and_exits_1_without_touching_the_saves()
    {
        File.Copy(Fixture, PrefsPath);
        byte[] before = File.ReadAllBytes(PrefsPath);
        // The lock is held by this same process, so it must turn away a second taker here as well
        // as one in another process.
        using (var firstCopy = DataFolderLock.Take(dir))
        {
            Assert.NotNull(firstCopy);
            using var err = new StandardErrorCapture();
            Assert.Equal(1, Run("--headless", "--autoplay", "--races", "1", "--seed", "1", "--data-dir", dir));
            Assert.Contains("in use by another copy", Assert.Single(err.Lines));
        }
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // SQLite keeps its write-ahead log beside the database under this suffix; none may be left
        // after the refused run.
        Assert.False(File.Exists(PrefsPath + "-wal"));
        // With the lock released the same folder works, so the earlier refusal came from the lock
        // and not from the save.
        Assert.Equal(0, Run("--headless", "--frames", "30", "--data-dir", dir));
    }

    [Fact]
    public void A_failing_event_stream_stops_the_game_with_one_line_and_exit_1()
    {
        using var err = new StandardErrorCapture();
        // On Linux /dev/full opens normally but fails each write as if the disk were full, so the
        // fault comes while writing and not on opening.
        Assert.Equal(1, Run("--headless", "--autoplay", "--races", "1", "--seed", "1", "--data-dir", dir, "--events", "/dev/full"));
        Assert.StartsWith("shiftrun: cannot write events to '/dev/full'", Assert.Single(err.Lines));
    }

    public static TheoryData<string> UnusableFolders => new() { "a file", "under a file", "/dev/null" };

    [Theory, MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_named_in_one_line_and_exits_2(string kind)
    {
        string file = Path.Combine(dir, "a-file");
        File.WriteAllText(file, "not a folder");
        // The first two kinds become paths inside the test folder; "/dev/null" is used as the path
        // itself.
        string target = kind switch { "a file" => file, "under a file" => Path.Combine(file, "data"), _ => kind };
        using var err = new StandardErrorCapture();
        // Exit code 2 marks a folder that cannot be used at all, as against 1 for one that is in
        // use.
        Assert.Equal(2, Run("--headless", "--frames", "3", "--data-dir", target));
        Assert.StartsWith($"shiftrun: cannot use data directory '{target}'", Assert.Single(err.Lines));
    }

    public static TheoryData<string> ReadOnlyPlaces => new() { "folder", "file" };

    [Theory, MemberData(nameof(ReadOnlyPlaces)), UnsupportedOSPlatform("windows")]
    public void A_save_in_a_place_that_cannot_be_written_is_played_from_and_left_as_it_was(string place)
    {
        File.Copy(Fixture, PrefsPath);
        byte[] before = File.ReadAllBytes(PrefsPath);
        // The events go outside the data folder, which in one of the two cases cannot take new
        // files.
        string events = Path.GetTempFileName();
        using (ReadOnly.Make(place == "folder" ? dir : PrefsPath))
        using (var err = new StandardErrorCapture())
        {
            Assert.Equal(0, Run("--headless", "--autoplay", "--races", "1", "--seed", "3", "--data-dir", dir, "--events", events));
            // Exactly one line may mention the problem; other lines are allowed.
            Assert.Single(err.Lines, l => l.Contains("cannot be written"));
        }
        // Level 10 comes from the copied save; a game that had ignored it would start at level 1.
        Assert.Contains(File.ReadAllLines(events), l => l.StartsWith("{\"event\":\"race_started\"") && l.Contains("\"level\":10,\"displayLevel\":5,"));
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        File.Delete(events);
    }

    [Fact]
    public void A_progress_record_of_another_level_kind_is_set_aside_and_the_game_plays_from_level_1()
    {
        const string record = "{\"level\":10,\"levelType\":7,\"displayLevel\":5,\"isKeyCollected\":false}";
        File.Copy(Fixture, PrefsPath);
        // The store is closed at the end of this statement, so the record is on disk and the file
        // is free before the game opens it.
        using (var prefs = SqlitePreferences.OpenIn(dir)) prefs.SetString("DataLevel", record);
        string events = Path.Combine(dir, "events.jsonl");

        Assert.Equal(0, Run("--headless", "--autoplay", "--races", "1", "--seed", "3", "--data-dir", dir, "--events", events));

        Assert.Contains(File.ReadAllLines(events), l => l.StartsWith("{\"event\":\"race_started\"") && l.Contains("\"level\":1,"));
        using var after = SqlitePreferences.OpenIn(dir);
        // The unreadable record is kept word for word under another key, so replacing it with a
        // fresh start loses nothing.
        Assert.Equal(record, after.GetString("DataLevelDamaged"));
        // The built-in player may shop in the lobby; what it paid is not lost.
        int spent = -File.ReadAllLines(events).Where(l => l.StartsWith("{\"event\":\"coins_changed\"") && l.Contains("\"source\":\"shop_"))
            .Sum(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("delta").GetInt32());
        // Shop deltas are negative, so the minus sign makes spent positive: deltas of -100 and -50
        // give 150, and 310 coins left still pass. Coins won in the race may push the sum above
        // 460.
        Assert.True(after.GetInt("GOLD") + spent >= 460, "coins were lost");
        Assert.Single(File.ReadAllLines(Path.Combine(dir, "shiftrun.log")), l => l.Contains("progress record could not be read"));
    }
}
