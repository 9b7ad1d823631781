using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Shiftrun.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file, read into memory at open and written through on every change.
/// Nothing here throws at open: a damaged file is moved aside under a timestamped name and a fresh
/// store starts, and a file that cannot be opened at all leaves a store that keeps values for this run
/// only; either way the player's log gets one notice. A write that fails later is reported once; the
/// value stays in memory and is written with the next write that works.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "prefs.db";
    static readonly string[] Companions = ["-wal", "-shm"];

    readonly Dictionary<string, PrefValue> values = new();
    /// <summary>Keys whose row in the file is behind memory (set or deleted here, not yet written).</summary>
    readonly HashSet<string> unsaved = new();
    /// <summary>A <see cref="DeleteAll"/> has not reached the file yet.</summary>
    bool clearUnsaved;
    PrefsDatabase? db;
    bool failureReported, disposed;

    /// <summary>Full path of the file.</summary>
    public string Path { get; }
    /// <summary>False when the file could not be opened: values then last for this run only.</summary>
    public bool IsSaving { get; private set; }
    /// <summary>Where a damaged file was moved at open, or null.</summary>
    public string? DamagedFileMovedTo { get; private set; }
    /// <summary>Changes held in memory that the file does not have yet.</summary>
    public bool HasUnsavedChanges => clearUnsaved || unsaved.Count > 0;

    /// <summary>Opens <see cref="FileName"/> in <paramref name="dataDirectory"/>, creating the folder when needed.</summary>
    public static SqlitePreferences OpenIn(string dataDirectory) => new(System.IO.Path.Combine(dataDirectory, FileName));

    public SqlitePreferences(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            db = PrefsDatabase.Open(Path, values);
            IsSaving = true;
        }
        catch (PrefsFileDamagedException e)
        {
            values.Clear();
            StartAfterDamage(e.Message);
        }
        catch (Exception e) when (IsStorageFault(e))
        {
            values.Clear();
            Log.Notice($"Settings file {Path} could not be opened ({e.Message}); settings will not be saved this run.");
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
            Flush();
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
        db = PrefsDatabase.Open(Path, new Dictionary<string, PrefValue>());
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
            db = PrefsDatabase.Open(Path, values);
            IsSaving = true;
            Log.Notice($"Settings file {Path} was damaged ({reason}); it was moved to {moved} and new settings were started.");
        }
        catch (Exception e) when (e is PrefsFileDamagedException || IsStorageFault(e))
        {
            values.Clear();
            Log.Notice($"Settings file {Path} was damaged ({reason}) and moved to {moved}; a new one could not be made ({e.Message}), so settings will not be saved this run.");
        }
    }

    /// <summary>Renames the file and its companions to "name.damaged-yyyyMMdd-HHmmss" (with a counter if taken).</summary>
    static string MoveAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        foreach (var suffix in Companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    static bool IsStorageFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
