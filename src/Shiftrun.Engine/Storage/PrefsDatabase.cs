using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Shiftrun.Engine.Storage;

/// <summary>
/// The preferences file: one table of (key, kind, int, real, text) rows in WAL mode, written with
/// prepared statements and bound values only. Throws <see cref="PrefsFileDamagedException"/> when the file
/// is not ours, and <see cref="SqliteException"/> for anything else that goes wrong.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    /// <summary>Layout version kept in the file's user_version.</summary>
    const int SchemaVersion = 1;
    static readonly string[] Columns = ["key", "kind", "int_value", "real_value", "text_value"];

    readonly SqliteConnection connection;
    // Writes go through statements of the sqlite library itself, bound from cached UTF-8 bytes: a coin picked
    // up in a race is saved at once without making garbage (the ADO.NET commands box values and make readers).
    readonly sqlite3_stmt upsert, delete, deleteAll, begin, commit, rollback;
    readonly Dictionary<string, byte[]> utf8Keys = new();
    readonly Transaction transaction;

    static readonly byte[] IntKind = "int"u8.ToArray(), FloatKind = "float"u8.ToArray(), TextKind = "text"u8.ToArray();

    PrefsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = Prepare(
            "INSERT INTO prefs (key, kind, int_value, real_value, text_value) VALUES (?1, ?2, ?3, ?4, ?5) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
            "real_value = excluded.real_value, text_value = excluded.text_value");
        delete = Prepare("DELETE FROM prefs WHERE key = ?1");
        deleteAll = Prepare("DELETE FROM prefs");
        // IMMEDIATE takes the write lock at once, waiting for another writer through the busy time-out.
        begin = Prepare("BEGIN IMMEDIATE");
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
        transaction = new Transaction(this);
    }

    sqlite3_stmt Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out var stmt);
        if (rc != raw.SQLITE_OK) throw Fault(rc);
        return stmt;
    }

    /// <summary>
    /// Opens the file for writing, creating it when absent or empty. Writers of another program are waited for
    /// up to <paramref name="busyTimeoutMs"/> on every write. A file that can only be read is refused.
    /// </summary>
    public static PrefsDatabase Open(string path, int busyTimeoutMs)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file can only be read", raw.SQLITE_READONLY);
            Check(connection, raw.sqlite3_busy_timeout(connection.Handle, busyTimeoutMs));
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master") is 0L) CreateSchema(connection);
            // NORMAL in WAL: an app crash loses nothing; only a power cut may lose the last writes.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return new PrefsDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the file and reads every good row into <paramref name="into"/>; rows that hold no valid value are
    /// left out and listed in the result. Reads through a read-only connection, so a damaged file and its log
    /// files stay exactly as they were for moving aside. Nothing is added to <paramref name="into"/> on a throw.
    /// </summary>
    public static List<PrefsBadRow> Read(string path, Dictionary<string, PrefValue> into)
    {
        var bad = new List<PrefsBadRow>();
        if (!File.Exists(path)) return bad;
        var read = new Dictionary<string, PrefValue>();
        try
        {
            using var connection = ConnectForReading(path);
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new PrefsFileDamagedException($"integrity check failed: {check}");
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master") is 0L) return bad;
            CheckSchema(connection);
            Load(connection, read, bad);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
        {
            throw new PrefsFileDamagedException(e.Message, e);
        }
        foreach (var (key, value) in read) into[key] = value;
        return bad;
    }

    /// <summary>Writes a whole copy of the file, as it is now, to <paramref name="target"/> (which must not exist).</summary>
    public static void CopyTo(string path, string target)
    {
        using var connection = ConnectForReading(path);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "VACUUM INTO $target";
        cmd.Parameters.AddWithValue("$target", target);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// A read-only connection. In a folder that cannot be written the log files of a WAL database cannot be made,
    /// so the file is then read as it stands, as if nothing could change it.
    /// </summary>
    static SqliteConnection ConnectForReading(string path)
    {
        SqliteConnection? connection = null;
        try
        {
            connection = Connect(path, SqliteOpenMode.ReadOnly);
            // The log files are first needed by the first read.
            Scalar(connection, "SELECT count(*) FROM sqlite_master");
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY)
        {
            connection?.Dispose();
            return Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
        catch
        {
            connection?.Dispose();
            throw;
        }
    }

    static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Starts a transaction; disposing it without <see cref="Transaction.Commit"/> rolls it back.</summary>
    public Transaction Begin()
    {
        Run(begin);
        transaction.Open = true;
        return transaction;
    }

    public void Upsert(string key, in PrefValue value)
    {
        Bind(upsert, 1, KeyBytes(key));
        Bind(upsert, 2, value.Kind switch { PrefKind.Int => IntKind, PrefKind.Float => FloatKind, _ => TextKind });
        Check(value.Kind == PrefKind.Int ? raw.sqlite3_bind_int64(upsert, 3, value.Int) : raw.sqlite3_bind_null(upsert, 3));
        Check(value.Kind == PrefKind.Float ? raw.sqlite3_bind_double(upsert, 4, value.Float) : raw.sqlite3_bind_null(upsert, 4));
        Check(value.Kind == PrefKind.Text ? raw.sqlite3_bind_text(upsert, 5, value.Text!) : raw.sqlite3_bind_null(upsert, 5));
        Run(upsert);
    }

    public void Delete(string key)
    {
        Bind(delete, 1, KeyBytes(key));
        Run(delete);
    }

    public void DeleteAll() => Run(deleteAll);

    /// <summary>Deletes rows by their rowid (the rows <see cref="Read"/> left out), in one transaction.</summary>
    public void DeleteRows(IReadOnlyList<PrefsBadRow> rows)
    {
        using var tx = Begin();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "DELETE FROM prefs WHERE rowid = $id";
            var id = cmd.Parameters.Add("$id", SqliteType.Integer);
            foreach (var row in rows)
            {
                id.Value = row.RowId;
                cmd.ExecuteNonQuery();
            }
        }
        tx.Commit();
    }

    public void Dispose()
    {
        foreach (var stmt in new[] { upsert, delete, deleteAll, begin, commit, rollback }) stmt.Dispose();
        connection.Dispose();
    }

    /// <summary>Encodes keys ahead, so the first write of a key read at open makes no garbage either.</summary>
    public void KnowKeys(IEnumerable<string> keys)
    {
        foreach (var key in keys) KeyBytes(key);
    }

    /// <summary>A key's UTF-8 bytes, made the first time the key is written.</summary>
    byte[] KeyBytes(string key)
    {
        if (!utf8Keys.TryGetValue(key, out var bytes)) utf8Keys[key] = bytes = System.Text.Encoding.UTF8.GetBytes(key);
        return bytes;
    }

    void Bind(sqlite3_stmt stmt, int index, ReadOnlySpan<byte> text) => Check(raw.sqlite3_bind_text(stmt, index, text));

    /// <summary>Steps a statement to its end and makes it ready again, its bindings cleared.</summary>
    void Run(sqlite3_stmt stmt)
    {
        int rc = raw.sqlite3_step(stmt);
        raw.sqlite3_reset(stmt);
        raw.sqlite3_clear_bindings(stmt);
        if (rc != raw.SQLITE_DONE) throw Fault(rc);
    }

    void Check(int rc) => Check(connection, rc);

    static void Check(SqliteConnection c, int rc)
    {
        if (rc != raw.SQLITE_OK) throw Fault(c, rc);
    }

    SqliteException Fault(int rc) => Fault(connection, rc);

    static SqliteException Fault(SqliteConnection c, int rc) => new(raw.sqlite3_errmsg(c.Handle).utf8_to_string(), rc);

    /// <summary>The one transaction object, reused by every write.</summary>
    internal sealed class Transaction(PrefsDatabase db) : IDisposable
    {
        internal bool Open;

        public void Commit()
        {
            db.Run(db.commit);
            Open = false;
        }

        public void Dispose()
        {
            if (!Open) return;
            Open = false;
            // A failed step may already have ended the transaction; a rollback with none open is not an error here.
            raw.sqlite3_step(db.rollback);
            raw.sqlite3_reset(db.rollback);
        }
    }

    static void CreateSchema(SqliteConnection c)
    {
        Execute(c,
            "CREATE TABLE prefs (" +
            "key TEXT PRIMARY KEY NOT NULL, " +
            "kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'text')), " +
            "int_value INTEGER, real_value REAL, text_value TEXT)");
        Execute(c, $"PRAGMA user_version = {SchemaVersion}");
    }

    static void CheckSchema(SqliteConnection c)
    {
        long version = (long)Scalar(c, "PRAGMA user_version")!;
        if (version != SchemaVersion) throw new PrefsFileDamagedException($"unknown layout version {version}");
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using var r = cmd.ExecuteReader();
        int i = 0;
        while (r.Read())
        {
            if (i >= Columns.Length || r.GetString(0) != Columns[i]) throw new PrefsFileDamagedException("the prefs table has other columns");
            i++;
        }
        if (i != Columns.Length) throw new PrefsFileDamagedException(i == 0 ? "no prefs table" : "the prefs table has other columns");
    }

    static void Load(SqliteConnection c, Dictionary<string, PrefValue> into, List<PrefsBadRow> bad)
    {
        using var cmd = c.CreateCommand();
        // typeof() gives each value's stored type, so an int row holding text is caught.
        cmd.CommandText = "SELECT rowid, key, kind, int_value, real_value, text_value, " +
                          "typeof(key), typeof(int_value), typeof(real_value), typeof(text_value) FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            long rowId = r.GetInt64(0);
            if (r.GetString(6) != "text")
            {
                bad.Add(new PrefsBadRow(rowId, $"row {rowId}", "its key is not text"));
                continue;
            }
            string key = r.GetString(1);
            string kind = r.IsDBNull(2) ? "" : r.GetString(2);
            PrefValue? value = kind switch
            {
                "int" when r.GetString(7) == "integer" && r.GetInt64(3) is >= int.MinValue and <= int.MaxValue => PrefValue.OfInt((int)r.GetInt64(3)),
                "float" when r.GetString(8) == "real" && FitsAFloat(r.GetDouble(4)) => PrefValue.OfFloat(key, (float)r.GetDouble(4)),
                "text" when r.GetString(9) == "text" => PrefValue.OfText(key, r.GetString(5)),
                _ => null,
            };
            if (value is { } v) into[key] = v;
            else bad.Add(new PrefsBadRow(rowId, key, kind is "int" or "float" or "text" ? $"not a valid {kind} value" : $"unknown kind '{kind}'"));
        }
    }

    static bool FitsAFloat(double d) => double.IsInfinity(d) || Math.Abs(d) <= float.MaxValue;

    static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static void Execute(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
