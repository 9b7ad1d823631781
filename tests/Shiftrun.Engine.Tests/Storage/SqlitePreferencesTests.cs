/*
 * Checks the SQLite preference store against real files in a temporary folder. A typical test
 * writes through one store, closes it and opens a second on the same path, so the values read back
 * must come from disk and not from memory. In between, the helpers damage, lock, delete or block
 * the file with raw connections and plain file calls. The captured log is checked as well:
 * ordinary use must leave it empty, and trouble must show up as an exact number of notices.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Engine.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own folder and
    /// an empty log.
    /// </summary>
    readonly TempFolder folder = new();
    readonly NoticeCapture log = new();
    string PrefsPath => folder.File(SqlitePreferences.FileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Values_of_every_kind_survive_close_and_reopen()
    {
        using (var p = SqlitePreferences.OpenIn(folder.Path))
        {
            p.SetInt("GOLD", 1250);
            p.SetFloat("revenueAdbanner", 0.125f);
            p.SetString("DataLevel", "{\"level\":4,\"levelType\":2,\"displayLevel\":3,\"isKeyCollected\":false}");
            // Set and then deleted, so the reopened store shows that a removal is saved too and
            // not only the writes.
            p.SetInt("KEY", 2);
            p.DeleteKey("KEY");
        }
        using var again = SqlitePreferences.OpenIn(folder.Path);
        Assert.Equal(1250, again.GetInt("GOLD"));
        Assert.Equal(0.125f, again.GetFloat("revenueAdbanner"));
        Assert.Equal("{\"level\":4,\"levelType\":2,\"displayLevel\":3,\"isKeyCollected\":false}", again.GetString("DataLevel"));
        Assert.False(again.HasKey("KEY"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Writing_numbers_of_known_keys_allocates_nothing_and_reaches_the_file()
    {
        // Coins picked up in a race are saved one by one as they come.
        using (var p = SqlitePreferences.OpenIn(folder.Path))
        {
            // The first write of each key happens outside the measurement, because only numbers of
            // keys already known are expected to cost nothing.
            p.SetInt("GOLD", 0);
            p.SetFloat("revenueAdbanner", 0f);
            int gold = 0;
            long allocated = Allocations.Fewest(() =>
            {
                for (int i = 0; i < 20; i++)
                {
                    p.SetInt("GOLD", ++gold);
                    p.SetFloat("revenueAdbanner", gold * 0.5f);
                }
            });
            Assert.Equal(0, allocated);
        }
        using var again = SqlitePreferences.OpenIn(folder.Path);
        // Each measured round adds 20 to gold, so 60 means the action ran three times and its last
        // write was saved; the float beside it is 60 * 0.5 = 30.
        Assert.Equal(60, again.GetInt("GOLD"));
        Assert.Equal(30f, again.GetFloat("revenueAdbanner"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Writes_left_in_the_log_file_by_a_crash_are_read_at_the_next_open()
    {
        string crashed = folder.File("crashed");
        // A subfolder, which GetFiles below does not list, so the copy never tries to include
        // itself.
        Directory.CreateDirectory(crashed);
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("GOLD", 77);
            p.SetString("DataLevel", "{\"level\":9}");
            // The files as a crash would leave them: the commits still sit in the -wal.
            Assert.True(new FileInfo(PrefsPath + "-wal").Length > 0);
            // Copied while the store is still open: closing the last connection would move the
            // commits from the -wal into the main file and remove the log, leaving nothing to
            // recover.
            foreach (var f in Directory.GetFiles(folder.Path))
                File.Copy(f, Path.Combine(crashed, Path.GetFileName(f)));
        }
        using var again = SqlitePreferences.OpenIn(crashed);
        Assert.Null(again.DamagedFileMovedTo);
        Assert.Equal((77, "{\"level\":9}"), (again.GetInt("GOLD"), again.GetString("DataLevel")));
    }

    [Fact]
    public void DeleteAll_reaches_the_file()
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("a", 1);
            p.DeleteAll();
            // Written after the wipe, so the reopened file must show both that the old row is gone
            // and that the store went on saving.
            p.SetInt("b", 2);
        }
        using var again = new SqlitePreferences(PrefsPath);
        Assert.False(again.HasKey("a"));
        Assert.Equal(2, again.GetInt("b"));
    }

    [Theory]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("Robert'); DELETE FROM prefs WHERE ('1'='1")]
    [InlineData("\"quoted\" key")]
    [InlineData("$key")]
    [InlineData("?1")]
    [InlineData("")]
    [InlineData("ключ 字 🎮")]
    [InlineData("nul\0inside")]
    public void Keys_and_text_that_look_like_sql_are_stored_verbatim(string key)
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            // A bystander row: if a key were run as SQL, a DROP or DELETE would take this value
            // with it. The key is also repeated inside the text below, so both columns carry the
            // awkward characters.
            p.SetInt("GOLD", 10);
            p.SetString(key, key + " = '" + key + "'");
        }
        using var again = new SqlitePreferences(PrefsPath);
        Assert.Equal(key + " = '" + key + "'", again.GetString(key));
        Assert.Equal(10, again.GetInt("GOLD"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_is_one_table_in_wal_mode_with_the_kind_of_each_row()
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("i", 3);
            p.SetFloat("f", 3f);
            p.SetString("t", "3");
            // Opened while the store still has the file, so the rows seen here were committed by
            // the setters themselves and not by closing.
            using var c = OpenRaw(PrefsPath);
            Assert.Equal("wal", Scalar(c, "PRAGMA journal_mode"));
            Assert.Equal(
                "f|float||3.0|;i|int|3||;t|text|||3",
                Scalar(c, "SELECT group_concat(key || '|' || kind || '|' || ifnull(int_value, '') || '|' || " +
                          "ifnull(real_value, '') || '|' || ifnull(text_value, ''), ';') FROM (SELECT * FROM prefs ORDER BY key)"));
        }
    }

    /// <summary>
    /// Each name must match a case in MakeDamaged. A name without one would create no file and fail
    /// the existence check there.
    /// </summary>
    public static TheoryData<string> Damages => new() { "random bytes", "truncated", "other tables", "other columns", "newer layout" };

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_once_with_a_notice_and_a_fresh_store_works(string damage)
    {
        MakeDamaged(damage);
        // Taken after the damage, so the file moved aside can be compared byte for byte with what
        // the store found.
        byte[] original = File.ReadAllBytes(PrefsPath);

        using (var p = new SqlitePreferences(PrefsPath))
        {
            Assert.True(p.IsSaving);
            Assert.NotNull(p.DamagedFileMovedTo);
            Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}(-\d+)?$", p.DamagedFileMovedTo);
            Assert.Equal(original, File.ReadAllBytes(p.DamagedFileMovedTo!));
            var notice = Assert.Single(log.Lines);
            Assert.Contains(p.DamagedFileMovedTo, notice);
            Assert.DoesNotContain("warning", notice);

            Assert.False(p.HasKey("GOLD"));
            p.SetInt("GOLD", 5);
        }
        using var again = new SqlitePreferences(PrefsPath);
        Assert.Equal(5, again.GetInt("GOLD"));
        // Still the one notice from the first open: the replacement file was accepted without
        // another report.
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The first string only labels the case in a failure message; the second is the SQL that
    /// spoils the KEY row. 1099511627776 is 2^40, which SQLite stores but an int cannot hold, and
    /// 1e300 is a valid double far above the float limit of about 3.4e38. The constraint check is
    /// switched off for the unknown kind so that the row can be written at all.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "text where a number is kept", "UPDATE prefs SET int_value = 'lots' WHERE key = 'KEY'" },
        { "a number past 32 bits", "UPDATE prefs SET int_value = 1099511627776 WHERE key = 'KEY'" },
        { "an unknown kind", "PRAGMA ignore_check_constraints = ON; UPDATE prefs SET kind = 'bool' WHERE key = 'KEY'" },
        { "a float past the float range", "UPDATE prefs SET kind = 'float', int_value = NULL, real_value = 1e300 WHERE key = 'KEY'" },
        { "a key that is not text", "UPDATE prefs SET key = x'00ff' WHERE key = 'KEY'" },
    };

    [Theory, MemberData(nameof(BadRows))]
    public void A_bad_row_is_left_out_and_kept_in_a_copy_and_every_good_row_stays(string damage, string sql)
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("GOLD", 460);
            p.SetString("DataLevel", "{\"level\":10}");
            p.SetInt("KEY", 2);
        }
        Raw(sql);

        using (var p = new SqlitePreferences(PrefsPath))
        {
            Assert.True(p.IsSaving, damage);
            Assert.Null(p.DamagedFileMovedTo);
            Assert.Equal((460, "{\"level\":10}", false), (p.GetInt("GOLD"), p.GetString("DataLevel"), p.HasKey("KEY")));
            string copy = Assert.IsType<string>(p.BadEntriesKeptIn);
            Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}(-\d+)?$", copy);
            Assert.Contains(copy, Assert.Single(log.Lines));
            // The copy holds every row as it was, the bad one too.
            using (var c = OpenRaw(copy)) Assert.Equal(3L, Scalar(c, "SELECT count(*) FROM prefs"));
            p.SetInt("GOLD", 461);
        }

        // The second open finds nothing bad and makes no second copy, so the first one must have
        // taken the spoiled row out of the main file as well as skipping it.
        using var again = new SqlitePreferences(PrefsPath);
        Assert.Equal((461, "{\"level\":10}"), (again.GetInt("GOLD"), again.GetString("DataLevel")));
        Assert.Null(again.BadEntriesKeptIn);
        Assert.Single(log.Lines);
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.damaged-*"));
    }

    /// <summary>
    /// With the folder locked, the database file keeps its own permissions but SQLite cannot create
    /// its -wal beside it; with the file locked, the database itself refuses writes.
    /// </summary>
    public static TheoryData<string> ReadOnlyPlaces => new() { "folder", "file" };

    [Theory, MemberData(nameof(ReadOnlyPlaces)), UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_written_is_read_and_used_without_saving(string place)
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("GOLD", 460);
            p.SetString("DataLevel", "{\"level\":10}");
        }
        byte[] before = File.ReadAllBytes(PrefsPath);
        // The lock must end before the test does, or the temporary folder could not be cleaned up.
        using (ReadOnly.Make(place == "folder" ? folder.Path : PrefsPath))
        {
            using (var p = new SqlitePreferences(PrefsPath))
            {
                Assert.False(p.IsSaving);
                Assert.Equal((460, "{\"level\":10}"), (p.GetInt("GOLD"), p.GetString("DataLevel")));
                // Changes memory only: the value reads back at once, while the byte comparison at
                // the end proves the file never received it.
                p.SetInt("GOLD", 470);
                Assert.Equal(470, p.GetInt("GOLD"));
            }
            Assert.Contains("cannot be written", Assert.Single(log.Lines));
        }
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
    }

    public static TheoryData<string> BusyMoments => new() { "a write", "the last save at closing" };

    [Theory, MemberData(nameof(BusyMoments))]
    public async Task A_file_held_by_another_program_is_waited_for(string moment)
    {
        const int timeoutMs = 400;
        var p = new SqlitePreferences(PrefsPath, timeoutMs);
        p.SetInt("GOLD", 1);
        using var other = OpenRaw(PrefsPath);
        // BEGIN IMMEDIATE takes the write lock straight away and keeps it until COMMIT, so the
        // store can still read but not write. The inserted row later shows that neither program's
        // change was lost.
        Execute(other, "BEGIN IMMEDIATE; INSERT INTO prefs (key, kind, int_value) VALUES ('other', 'int', 1);");
        if (moment == "the last save at closing")
        {
            p.SetInt("GOLD", 2); // waits the whole time-out, then stays unsaved
            Assert.True(p.HasUnsavedChanges);
        }
        // The other program lets go well within the time-out.
        var release = Task.Run(async () => { await Task.Delay(timeoutMs / 4); Execute(other, "COMMIT"); });
        // This call blocks the test's thread while it waits, which is why the COMMIT runs on
        // another one. It comes after about 100 ms of the 400 ms allowed, so the waiting save
        // should get through.
        if (moment == "a write") p.SetInt("GOLD", 2);
        else p.Dispose();
        // Brings any failure of the COMMIT into the test and makes sure the other connection is
        // idle before the results are checked.
        await release;
        Assert.False(p.HasUnsavedChanges, string.Join("\n", log.Lines));
        p.Dispose();

        using var again = new SqlitePreferences(PrefsPath);
        Assert.Equal((2, 1), (again.GetInt("GOLD"), again.GetInt("other")));
    }

    [Fact]
    public void The_log_files_of_a_damaged_file_go_aside_with_it_and_a_second_damage_gets_its_own_name()
    {
        // Neither file is a real database or log. The different seeds let the checks below tell
        // the first damaged file from the second.
        File.WriteAllBytes(PrefsPath, Junk(3000, 1));
        File.WriteAllBytes(PrefsPath + "-wal", Junk(500, 2));
        string first;
        using (var p = new SqlitePreferences(PrefsPath)) first = p.DamagedFileMovedTo!;
        // The log keeps its -wal ending after the new name, which is how SQLite pairs a log with
        // its database.
        Assert.True(File.Exists(first + "-wal"));

        File.WriteAllBytes(PrefsPath, Junk(3000, 3));
        string second;
        using (var p = new SqlitePreferences(PrefsPath)) second = p.DamagedFileMovedTo!;

        Assert.NotEqual(first, second);
        Assert.Equal(Junk(3000, 1), File.ReadAllBytes(first));
        Assert.Equal(Junk(3000, 3), File.ReadAllBytes(second));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void An_empty_file_is_a_new_store_not_a_damaged_one()
    {
        // SQLite itself treats a file of zero bytes as an empty database.
        File.WriteAllBytes(PrefsPath, []);
        using var p = new SqlitePreferences(PrefsPath);
        Assert.Null(p.DamagedFileMovedTo);
        p.SetInt("GOLD", 1);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_leaves_a_working_store_for_this_run_and_is_left_alone()
    {
        Directory.CreateDirectory(PrefsPath); // a folder where the file should be
        using var p = new SqlitePreferences(PrefsPath);
        Assert.False(p.IsSaving);
        p.SetInt("GOLD", 3);
        Assert.Equal(3, p.GetInt("GOLD"));
        Assert.Contains(PrefsPath, Assert.Single(log.Lines));
        Assert.True(Directory.Exists(PrefsPath));
    }

    [Fact]
    public void A_file_that_vanishes_while_open_is_written_anew_with_every_value()
    {
        using (var p = new SqlitePreferences(PrefsPath))
        {
            p.SetInt("GOLD", 40);
            p.SetString("DataLevel", "{}");
            foreach (var f in Directory.GetFiles(folder.Path)) File.Delete(f);
            // Only KEY changes after the files are gone, yet GOLD and DataLevel are expected on
            // reopening, so this save must write all values and not just the new one.
            p.SetInt("KEY", 1);
            Assert.False(p.HasUnsavedChanges, string.Join("\n", log.Lines));
        }
        using var again = new SqlitePreferences(PrefsPath);
        Assert.Equal((40, "{}", 1), (again.GetInt("GOLD"), again.GetString("DataLevel"), again.GetInt("KEY")));
    }

    [Fact]
    public void A_write_failure_is_reported_once_keeps_the_values_and_saves_them_when_writing_works_again()
    {
        // The test never creates this folder; the store has to, or the delete below would throw.
        string dir = folder.File("data");
        string path = Path.Combine(dir, SqlitePreferences.FileName);
        using (var p = new SqlitePreferences(path))
        {
            p.SetInt("GOLD", 10);
            // The data folder is replaced by a plain file: nothing can be written there.
            Directory.Delete(dir, recursive: true);
            File.WriteAllText(dir, "in the way");

            p.SetInt("GOLD", 20);
            p.SetString("DataLevel", "{\"level\":2}");
            // A third change while writing is impossible, here for a key that was never set. The
            // three together may add only one notice.
            p.DeleteKey("nothing");
            Assert.Equal(20, p.GetInt("GOLD"));
            Assert.True(p.HasUnsavedChanges);
            Assert.Contains(path, Assert.Single(log.Lines));

            File.Delete(dir);
            // Saving a different key must also carry the pending GOLD and DataLevel to the file,
            // as the reopened store confirms.
            p.SetInt("KEY", 1);
            Assert.False(p.HasUnsavedChanges, string.Join("\n", log.Lines));
            Assert.Equal(2, log.Lines.Count); // "saved again"
        }
        using var again = new SqlitePreferences(path);
        Assert.Equal((20, "{\"level\":2}", 1), (again.GetInt("GOLD"), again.GetString("DataLevel"), again.GetInt("KEY")));
    }

    [Fact]
    public void Changes_that_never_reached_the_file_are_named_when_closing()
    {
        string dir = folder.File("data");
        var p = new SqlitePreferences(Path.Combine(dir, SqlitePreferences.FileName));
        Directory.Delete(dir, recursive: true);
        File.WriteAllText(dir, "in the way");
        p.SetInt("GOLD", 20);
        p.Dispose();
        // One notice for the write that failed and one from closing with the change still unsaved.
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("before closing", log.Lines[1]);
    }

    [Fact]
    public void A_closed_store_refuses_writes_but_still_reads()
    {
        var p = new SqlitePreferences(PrefsPath);
        p.SetInt("GOLD", 9);
        p.Close();
        Assert.Throws<ObjectDisposedException>(() => p.SetInt("GOLD", 1));
        Assert.Equal(9, p.GetInt("GOLD"));
        // Dispose after Close must do no harm, since a using block around a store closed by hand
        // would do the same.
        p.Dispose();
    }

    /// <summary>
    /// Leaves a file at PrefsPath that the store must reject, in one of five ways: no database at
    /// all, half of one, or a sound database with a foreign table, foreign columns or a version
    /// number of 9.
    /// </summary>
    void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(PrefsPath, Junk(8192, 7));
                break;
            case "truncated":
                // The 400 texts of 200 characters make about 80,000 characters, so the file spans
                // many pages and cutting it in half loses real data. The store is closed before
                // the bytes are read, so the file is whole until then.
                using (var p = new SqlitePreferences(PrefsPath))
                    for (int i = 0; i < 400; i++) p.SetString("key" + i, new string((char)('a' + i % 26), 200));
                var bytes = File.ReadAllBytes(PrefsPath);
                File.WriteAllBytes(PrefsPath, bytes[..(bytes.Length / 2)]);
                break;
            case "other tables":
                Raw("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);");
                break;
            case "other columns":
                Raw("CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT); PRAGMA user_version = 1;");
                break;
            case "newer layout":
                using (var p = new SqlitePreferences(PrefsPath)) p.SetInt("GOLD", 1);
                Raw("PRAGMA user_version = 9;");
                break;
        }
        Assert.True(File.Exists(PrefsPath));
        // With no log left over, the main file holds all of the damage, and the bytes a test reads
        // from it are the full picture.
        Assert.False(File.Exists(PrefsPath + "-wal"));
    }

    /// <summary>
    /// Runs one or more statements on a connection of its own and closes it again. SQLite creates
    /// the file if it is missing, which the cases with foreign tables and columns rely on.
    /// </summary>
    void Raw(string sql)
    {
        using var c = OpenRaw(PrefsPath);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    static SqliteConnection OpenRaw(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // keep it open, and its -wal and locks could outlive the helper and disturb the next step.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>
    /// Works on the caller's connection, unlike Raw, so a transaction begun in one call stays open
    /// until a later call commits it.
    /// </summary>
    static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the first column of the first row, or null without rows. SQLite integers arrive as
    /// long, so a count has to be compared with 3L and not 3.
    /// </summary>
    static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>
    /// The same length and seed give the same bytes on every call, so a test can build the expected
    /// content again instead of keeping it.
    /// </summary>
    static byte[] Junk(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
