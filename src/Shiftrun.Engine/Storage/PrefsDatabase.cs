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
        begin = Prepare("BEGIN");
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

    /// <summary>Opens (creating when absent or empty) the file and reads every row into <paramref name="into"/>.</summary>
    public static PrefsDatabase Open(string path, Dictionary<string, PrefValue> into)
    {
        if (File.Exists(path)) Read(path, into);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master") is 0L) CreateSchema(connection);
            // NORMAL in WAL: an app crash loses nothing; only a power cut may lose the last writes.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            var db = new PrefsDatabase(connection);
            foreach (var key in into.Keys) db.KeyBytes(key); // the keys a game writes again and again, encoded once
            return db;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks and reads the file through a read-only connection, so a damaged file and its log files
    /// stay exactly as they were for moving aside.
    /// </summary>
    static void Read(string path, Dictionary<string, PrefValue> into)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            var check = Scalar(connection, "PRAGMA quick_check") as string;
            if (check != "ok") throw new PrefsFileDamagedException($"integrity check failed: {check}");
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master") is 0L) return;
            CheckSchema(connection);
            Load(connection, into);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            throw new PrefsFileDamagedException(e.Message, e);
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

    public void Dispose()
    {
        foreach (var stmt in new[] { upsert, delete, deleteAll, begin, commit, rollback }) stmt.Dispose();
        connection.Dispose();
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

    void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) throw Fault(rc);
    }

    SqliteException Fault(int rc) => new(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);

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

    static void Load(SqliteConnection c, Dictionary<string, PrefValue> into)
    {
        using var cmd = c.CreateCommand();
        // typeof() gives each value's stored type, so an int row holding text is caught.
        cmd.CommandText = "SELECT key, kind, int_value, real_value, text_value, " +
                          "typeof(key), typeof(int_value), typeof(real_value), typeof(text_value) FROM prefs";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.GetString(5) != "text") throw new PrefsFileDamagedException("a key is not text");
            string key = r.GetString(0);
            string kind = r.IsDBNull(1) ? "" : r.GetString(1);
            into[key] = kind switch
            {
                "int" when r.GetString(6) == "integer" && r.GetInt64(2) is >= int.MinValue and <= int.MaxValue => PrefValue.OfInt((int)r.GetInt64(2)),
                "float" when r.GetString(7) == "real" => PrefValue.OfFloat(key, (float)r.GetDouble(3)),
                "text" when r.GetString(8) == "text" => PrefValue.OfText(key, r.GetString(4)),
                _ => throw new PrefsFileDamagedException($"the entry '{key}' is not a valid {kind} value"),
            };
        }
    }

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
