using Microsoft.Data.Sqlite;

namespace Shiftrun.Engine.Storage;

/// <summary>
/// The preferences file: one table of (key, kind, int, real, text) rows in WAL mode, written with
/// prepared, parameterised commands only. Throws <see cref="PrefsFileDamagedException"/> when the file
/// is not ours, and <see cref="SqliteException"/> for anything else that goes wrong.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    /// <summary>Layout version kept in the file's user_version.</summary>
    const int SchemaVersion = 1;
    static readonly string[] Columns = ["key", "kind", "int_value", "real_value", "text_value"];

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert, delete, deleteAll;
    readonly SqliteParameter keyParam, kindParam, intParam, realParam, textParam, deleteKeyParam;

    PrefsDatabase(SqliteConnection connection)
    {
        this.connection = connection;

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
            "real_value = excluded.real_value, text_value = excluded.text_value";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Text);
        intParam = upsert.Parameters.Add("$int", SqliteType.Integer);
        realParam = upsert.Parameters.Add("$real", SqliteType.Real);
        textParam = upsert.Parameters.Add("$text", SqliteType.Text);

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKeyParam = delete.Parameters.Add("$key", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";

        upsert.Prepare();
        delete.Prepare();
        deleteAll.Prepare();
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
            return new PrefsDatabase(connection);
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

    public SqliteTransaction Begin()
    {
        var tx = connection.BeginTransaction();
        upsert.Transaction = delete.Transaction = deleteAll.Transaction = tx;
        return tx;
    }

    public void Upsert(string key, in PrefValue value)
    {
        keyParam.Value = key;
        kindParam.Value = KindName(value.Kind);
        intParam.Value = value.Kind == PrefKind.Int ? value.Int : DBNull.Value;
        realParam.Value = value.Kind == PrefKind.Float ? (double)value.Float : DBNull.Value;
        textParam.Value = value.Kind == PrefKind.Text ? value.Text : DBNull.Value;
        upsert.ExecuteNonQuery();
    }

    public void Delete(string key)
    {
        deleteKeyParam.Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll.ExecuteNonQuery();

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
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

    static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "int",
        PrefKind.Float => "float",
        _ => "text",
    };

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
