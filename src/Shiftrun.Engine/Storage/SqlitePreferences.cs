using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Shiftrun.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file, read into memory at open and written through on every change.
/// Nothing here throws at open. A file that cannot be read is moved aside under a timestamped name and a fresh
/// store starts; rows that hold no valid value are left out, kept in a copy under such a name and dropped from
/// the file; a file that can be read but not written keeps its values for this run without saving, and one that
/// cannot be opened at all leaves an empty store that lasts this run. Each case gives the player's log one notice.
/// A write waits for another program's lock up to a busy time-out; one that fails is reported once, the value
/// stays in memory and is written with the next write that works, or at closing.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";
    /// <summary>How long a write waits for another program that holds the file.</summary>
    public const int DefaultBusyTimeoutMs = 3000;
    /// <summary>Tries of the last save at closing, each waiting up to the busy time-out.</summary>
    public const int ClosingSaveAttempts = 3;
    static readonly string[] Companions = ["-wal", "-shm"];

    readonly Dictionary<string, PrefValue> values = new();
    /// <summary>Keys whose row in the file is behind memory (set or deleted here, not yet written).</summary>
    readonly HashSet<string> unsaved = new();
    readonly int busyTimeoutMs;
    /// <summary>A <see cref="DeleteAll"/> has not reached the file yet.</summary>
    bool clearUnsaved;
    PrefsDatabase? db;
    bool failureReported, disposed;

    /// <summary>Full path of the file.</summary>
    public string Path { get; }
    /// <summary>False when the file could not be opened for writing: values then last for this run only.</summary>
    public bool IsSaving { get; private set; }
    /// <summary>Where a damaged file was moved at open, or null.</summary>
    public string? DamagedFileMovedTo { get; private set; }
    /// <summary>Where a copy of the file with the rows left out at open was kept, or null.</summary>
    public string? BadEntriesKeptIn { get; private set; }
    /// <summary>Changes held in memory that the file does not have yet.</summary>
    public bool HasUnsavedChanges => clearUnsaved || unsaved.Count > 0;

    /// <summary>Opens <see cref="FileName"/> in <paramref name="dataDirectory"/>, creating the folder when needed.</summary>
    public static SqlitePreferences OpenIn(string dataDirectory) => new(System.IO.Path.Combine(dataDirectory, FileName));

    public SqlitePreferences(string path) : this(path, DefaultBusyTimeoutMs) { }

    internal SqlitePreferences(string path, int busyTimeoutMs)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.busyTimeoutMs = busyTimeoutMs;
        List<PrefsBadRow> bad;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            bad = PrefsDatabase.Read(Path, values);
        }
        catch (PrefsFileDamagedException e)
        {
            StartAfterDamage(e.Message);
            return;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            Log.Notice($"Settings file {Path} could not be opened ({e.Message}); settings will not be saved this run.");
            return;
        }

        bool badRowsKept = bad.Count == 0 || KeepBadRowsAside(bad);
        try
        {
            db = PrefsDatabase.Open(Path, busyTimeoutMs);
            db.KnowKeys(values.Keys);
            IsSaving = true;
        }
        catch (Exception e) when (e is PrefsFileDamagedException || IsStorageFault(e))
        {
            db?.Dispose();
            db = null;
            Log.Notice($"Settings file {Path} was read but cannot be written ({e.Message}); what it holds is used, but nothing will be saved this run.");
            return;
        }
        // The left-out rows leave the file only once a copy holds them.
        if (bad.Count > 0 && badRowsKept)
        {
            try { db.DeleteRows(bad); }
            catch (Exception e) when (IsStorageFault(e)) { Log.Notice($"Settings file {Path}: the rows left out could not be removed ({e.Message})."); }
        }
    }

    /// <summary>Copies the whole file aside, then names the rows left out in one notice. False when no copy could be made.</summary>
    bool KeepBadRowsAside(List<PrefsBadRow> bad)
    {
        string list = string.Join(", ", bad.Take(5).Select(r => $"'{r.Key}' ({r.Fault})")) + (bad.Count > 5 ? $" and {bad.Count - 5} more" : "");
        try
        {
            string copy = FreeAsideName(Path);
            PrefsDatabase.CopyTo(Path, copy);
            BadEntriesKeptIn = copy;
            Log.Notice($"Settings file {Path} held {bad.Count} unreadable {(bad.Count == 1 ? "entry" : "entries")}: {list}. " +
                       $"{(bad.Count == 1 ? "It was" : "They were")} left out and kept in a copy of the file, {copy}; every other setting was kept.");
            return true;
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            Log.Notice($"Settings file {Path} held {bad.Count} unreadable {(bad.Count == 1 ? "entry" : "entries")}: {list}. " +
                       $"{(bad.Count == 1 ? "It is" : "They are")} left out this run and stay in the file (no copy could be made: {e.Message}).");
            return false;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => PrefValue.GetInt(values, key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => PrefValue.GetFloat(values, key, defaultValue);
    public string GetString(string key, string defaultValue = "") => PrefValue.GetText(values, key, defaultValue);
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Put(key, PrefValue.OfInt(value));
    public void SetFloat(string key, float value) => Put(key, PrefValue.OfFloat(key, value));
    public void SetString(string key, string value) => Put(key, PrefValue.OfText(key, value));

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (!values.Remove(key)) return;
        unsaved.Add(key);
        Flush();
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        values.Clear();
        unsaved.Clear();
        clearUnsaved = true;
        Flush();
    }

    /// <summary>Same as <see cref="Dispose"/>.</summary>
    public void Close() => Dispose();

    /// <summary>Tries once more to write what is unsaved, then closes the file. Values stay readable.</summary>
    public void Dispose()
    {
        if (disposed) return;
        if (HasUnsavedChanges)
        {
            for (int i = 0; i < ClosingSaveAttempts && HasUnsavedChanges; i++) Flush();
            if (HasUnsavedChanges && IsSaving)
                Log.Notice($"Settings: {unsaved.Count + (clearUnsaved ? 1 : 0)} changes could not be saved to {Path} before closing.");
        }
        db?.Dispose();
        db = null;
        disposed = true;
    }

    void Put(string key, in PrefValue value)
    {
        ThrowIfDisposed();
        values[key] = value;
        unsaved.Add(key);
        Flush();
    }

    /// <summary>Writes every unsaved change in one transaction; on failure they stay unsaved.</summary>
    void Flush()
    {
        if (!IsSaving) return;
        try
        {
            if (db == null || !File.Exists(Path)) Reconnect();
            using (var tx = db!.Begin())
            {
                if (clearUnsaved) db.DeleteAll();
                foreach (var key in unsaved)
                {
                    if (values.TryGetValue(key, out var v)) db.Upsert(key, v);
                    else db.Delete(key);
                }
                tx.Commit();
            }
            unsaved.Clear();
            clearUnsaved = false;
            if (failureReported)
            {
                failureReported = false;
                Log.Notice($"Settings are saved to {Path} again.");
            }
        }
        catch (Exception e) when (e is PrefsFileDamagedException || IsStorageFault(e))
        {
            if (failureReported) return;
            failureReported = true;
            Log.Notice($"Settings could not be saved to {Path} ({e.Message}); changes are kept for this run and saved once writing works again.");
        }
    }

    /// <summary>The file vanished (or a reconnect failed before): start a new one holding everything in memory.</summary>
    void Reconnect()
    {
        db?.Dispose();
        db = null;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        // The log files of a vanished database must not be replayed into the new one.
        if (!File.Exists(Path))
            foreach (var suffix in Companions)
                if (File.Exists(Path + suffix)) File.Delete(Path + suffix);
        // A file there now must be one of ours before it is written.
        if (File.Exists(Path)) PrefsDatabase.Read(Path, new Dictionary<string, PrefValue>());
        db = PrefsDatabase.Open(Path, busyTimeoutMs);
        clearUnsaved = true;
        unsaved.UnionWith(values.Keys);
    }

    void StartAfterDamage(string reason)
    {
        string moved;
        try { moved = MoveAside(Path); }
        catch (Exception e) when (IsStorageFault(e))
        {
            Log.Notice($"Settings file {Path} is damaged ({reason}) and could not be moved aside ({e.Message}); settings will not be saved this run.");
            return;
        }
        DamagedFileMovedTo = moved;
        try
        {
            db = PrefsDatabase.Open(Path, busyTimeoutMs);
            IsSaving = true;
            Log.Notice($"Settings file {Path} was damaged ({reason}); it was moved to {moved} and new settings were started.");
        }
        catch (Exception e) when (e is PrefsFileDamagedException || IsStorageFault(e))
        {
            Log.Notice($"Settings file {Path} was damaged ({reason}) and moved to {moved}; a new one could not be made ({e.Message}), so settings will not be saved this run.");
        }
    }

    /// <summary>Renames the file and its companions to a free name beside it.</summary>
    static string MoveAside(string path)
    {
        string target = FreeAsideName(path);
        File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    /// <summary>"name.damaged-yyyyMMdd-HHmmss", with a counter if taken.</summary>
    static string FreeAsideName(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++) target = $"{path}.damaged-{stamp}-{n}";
        return target;
    }

    static bool IsStorageFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
