/*
 * Holds a memory store and a SQLite store to one set of rules through IPreferences, so a rule
 * stands only if both keep it. Most tests get a store name from Stores and have Make turn it into
 * a fresh store. SQLite stores live in a temporary folder and are closed in Dispose before the
 * folder goes. The last test sends one seeded run of changes to both stores, compares them after
 * each step, then reopens the SQLite file and compares once more.
 */
using Shiftrun.Engine.Storage;

namespace Shiftrun.Engine.Tests.Storage;

/// <summary>The rules every preferences store keeps, run on the memory store and the SQLite store alike.</summary>
public sealed class PreferencesContractTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<SqlitePreferences> opened = new();

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// The number of SQLite stores opened so far names the next file, so two of them in one test
    /// get prefs-0.db and prefs-1.db and never share data. Memory stores are not listed in opened,
    /// as they have no file to release.
    /// </summary>
    IPreferences Make(string kind)
    {
        if (kind == "memory") return new MemoryPreferences();
        var s = new SqlitePreferences(folder.File($"prefs-{opened.Count}.db"));
        opened.Add(s);
        return s;
    }

    public void Dispose()
    {
        // Stores close before the folder is removed, since an open database file can block its
        // deletion. The long sequence test closes its store itself, so a second Dispose has to be
        // harmless.
        foreach (var s in opened) s.Dispose();
        folder.Dispose();
    }

    [Theory, MemberData(nameof(Stores))]
    public void Absent_keys_give_the_defaults(string kind)
    {
        var p = Make(kind);
        Assert.Equal((0, 0f, ""), (p.GetInt("GOLD"), p.GetFloat("GOLD"), p.GetString("GOLD")));
        Assert.Equal((1, 2.5f, "x"), (p.GetInt("GOLD", 1), p.GetFloat("GOLD", 2.5f), p.GetString("GOLD", "x")));
        Assert.False(p.HasKey("GOLD"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Each_key_holds_one_kind_and_reading_another_kind_gives_the_default(string kind)
    {
        var p = Make(kind);
        p.SetInt("i", 7);
        p.SetFloat("f", 7f);
        p.SetString("t", "7");

        // All three keys hold a seven in some form, so a store that converted between kinds would
        // return 7 here instead of the default.
        Assert.Equal((7, -1f, "d"), (p.GetInt("i", -1), p.GetFloat("i", -1f), p.GetString("i", "d")));
        Assert.Equal((-1, 7f, "d"), (p.GetInt("f", -1), p.GetFloat("f", -1f), p.GetString("f", "d")));
        Assert.Equal((-1, -1f, "7"), (p.GetInt("t", -1), p.GetFloat("t", -1f), p.GetString("t", "d")));

        // Writing another kind replaces the entry: the old 7 must be gone, not kept beside the
        // text.
        p.SetString("i", "now text");
        Assert.Equal((-1, "now text"), (p.GetInt("i", -1), p.GetString("i")));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Extreme_values_come_back_exactly(string kind)
    {
        var p = Make(kind);
        p.SetInt("min", int.MinValue);
        p.SetInt("max", int.MaxValue);
        // The smallest positive float and a third are lost by a store that rounds or keeps too few
        // digits, hence the exact comparisons below.
        p.SetFloat("tiny", float.Epsilon);
        p.SetFloat("third", 1f / 3f);
        p.SetFloat("inf", float.NegativeInfinity);
        p.SetString("empty", "");
        // The NUL in the middle would cut the text short if it were handled as zero-terminated,
        // and the quotes would break SQL that was pasted together.
        p.SetString("odd", "näive 字 \0 \"q\" 'q' \n");

        Assert.Equal(int.MinValue, p.GetInt("min"));
        Assert.Equal(int.MaxValue, p.GetInt("max"));
        Assert.Equal(float.Epsilon, p.GetFloat("tiny"));
        Assert.Equal(1f / 3f, p.GetFloat("third"));
        Assert.Equal(float.NegativeInfinity, p.GetFloat("inf"));
        Assert.Equal("", p.GetString("empty", "default"));
        Assert.Equal("näive 字 \0 \"q\" 'q' \n", p.GetString("odd"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void DeleteKey_and_DeleteAll_forget_values(string kind)
    {
        var p = Make(kind);
        p.SetInt("a", 1);
        p.SetString("b", "2");
        p.DeleteKey("a");
        // Deleting a key that does not exist must pass silently.
        p.DeleteKey("never there");
        Assert.False(p.HasKey("a"));
        Assert.Equal(5, p.GetInt("a", 5));
        Assert.True(p.HasKey("b"));

        p.DeleteAll();
        Assert.False(p.HasKey("b"));
        p.SetInt("a", 3);
        Assert.Equal(3, p.GetInt("a"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Bad_values_are_refused_and_change_nothing(string kind)
    {
        var p = Make(kind);
        p.SetFloat("f", 1f);
        // The refusal has to name the key, and the 1 stored before must outlive it, as checked
        // below.
        var nan = Assert.Throws<ArgumentException>(() => p.SetFloat("f", float.NaN));
        Assert.Contains("'f'", nan.Message);
        Assert.Throws<ArgumentNullException>(() => p.SetString("t", null!));
        Assert.Throws<ArgumentNullException>(() => p.SetInt(null!, 1));
        Assert.Equal(1f, p.GetFloat("f"));
        Assert.False(p.HasKey("t"));
    }

    /// <summary>A fixed pseudo-random run of sets and deletes over a few keys, applied to both stores.</summary>
    [Fact]
    public void Memory_and_sqlite_stores_agree_on_a_long_sequence_and_sqlite_keeps_it_across_reopen()
    {
        var memory = Make("memory");
        var sqlite = (SqlitePreferences)Make("sqlite");
        string[] keys = ["GOLD", "KEY", "DataLevel", "SoundSetting", "it's", "x; DROP TABLE prefs"];
        // The seed is fixed, so a failure comes back at the same step with the same key.
        var random = new RandomSource(1234);

        for (int step = 0; step < 400; step++)
        {
            string key = keys[random.Range(0, keys.Length)];
            int op = random.Range(0, 20);
            Apply(memory, op, key, step);
            Apply(sqlite, op, key, step);
            AssertSame(memory, sqlite, keys, step);
        }

        // Closing first makes the comparison depend on what reached the file. Path is still read
        // after the close.
        sqlite.Dispose();
        using var reopened = new SqlitePreferences(sqlite.Path);
        AssertSame(memory, reopened, keys, -1);
    }

    /// <summary>
    /// Of the 20 operation numbers, 0 to 5 set an int, 6 to 10 a float, 11 to 15 a text, 16 to 18
    /// delete one key and 19 clears the store. Values follow from the step, so both stores get the
    /// same ones: step 100 writes 1100, -13 or "v100".
    /// </summary>
    static void Apply(IPreferences p, int op, string key, int step)
    {
        switch (op)
        {
            case < 6: p.SetInt(key, step * 31 - 2000); break;
            case < 11: p.SetFloat(key, step * 0.37f - 50f); break;
            case < 16: p.SetString(key, "v" + step); break;
            case < 19: p.DeleteKey(key); break;
            default: p.DeleteAll(); break;
        }
    }

    static void AssertSame(IPreferences expected, IPreferences actual, string[] keys, int step)
    {
        foreach (var k in keys)
        {
            // Each key is read as all three kinds, so a wrong kind shows up even where HasKey
            // agrees. Apply never writes -7 or "none", so a default cannot pass for a stored
            // value.
            var want = (expected.HasKey(k), expected.GetInt(k, -7), expected.GetFloat(k, -7f), expected.GetString(k, "none"));
            var got = (actual.HasKey(k), actual.GetInt(k, -7), actual.GetFloat(k, -7f), actual.GetString(k, "none"));
            Assert.True(want == got, $"step {step}, key '{k}': memory {want}, sqlite {got}");
        }
    }
}
