using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using static SQLitePCL.raw;

namespace Orvo.Engine.Storage;

/// <summary>
/// The store's SQLite file: one table of keys, each holding an integer or a text, with the two
/// statements that write it prepared once. Every key and value travels as a parameter, so a key
/// such as <c>x'); DROP TABLE --</c> is only ever data.
/// </summary>
internal sealed class SqliteStoreFile : IDisposable
{
    private const string IntKind = "int";
    private const string TextKind = "text";
    private const string Table = "entries";
    private static readonly string[] Columns = ["key", "kind", "int_value", "text_value"];

    // Another program that holds the write lock (an SQLite tool, a backup) makes a save wait this long at
    // most before it gives up for now, so a frame that saves never stalls for more than a few frames.
    private const int BusyMilliseconds = 100;

    // Reading at open waits at most this long for a writer: the connection's own wait is in whole seconds.
    private const int OpenTimeoutSeconds = 1;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertInt;
    private readonly SqliteParameter _upsertText;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private SqliteStoreFile(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, text_value = excluded.text_value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Text);
        _upsertInt = _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsertText = _upsert.Parameters.Add("$text", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM entries WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the file to read and write it. Returns null with <paramref name="damage"/> set
    /// when SQLite's own check finds the file damaged, or it holds something other than a store; throws
    /// <see cref="SqliteException"/> when it cannot be read or written (then <see cref="ReadOnly"/> may
    /// still read it).
    /// </summary>
    public static SqliteStoreFile? Open(string path, out string? damage)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, immutable: false);
        try
        {
            // Checked before anything is written, so that a damaged file is moved aside as it was found.
            damage = FindDamage(connection) ?? FindOtherSchema(connection);
            if (damage is not null)
            {
                connection.Dispose();
                return null;
            }

            // SQLite opens a file it may not write for reading only, and says so only when a write fails.
            if (sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("the file is read-only", SQLITE_READONLY);
            }

            Prepare(connection);
            return new SqliteStoreFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the whole file without writing to it, for a folder the game may not write. SQLite cannot make
    /// the shared-memory file that a write-ahead log needs there; when there is no log to read, the file
    /// is opened as one that nobody changes, which needs no such file. Null with <paramref name="damage"/>
    /// as <see cref="Open"/>; throws <see cref="SqliteException"/> when it cannot be read.
    /// </summary>
    public static Dictionary<string, StoredValue>? ReadOnly(string path, Log log, out string? damage)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadOnly, immutable: !File.Exists(path + "-wal"));
        damage = FindDamage(connection) ?? FindOtherSchema(connection);
        return damage is null ? ReadAll(connection, path, log) : null;
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, bool immutable)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = mode,
            DefaultTimeout = OpenTimeoutSeconds,
            // A pooled connection would keep the file open after Dispose, and a damaged file must be closed before it is moved.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            _ = sqlite3_busy_timeout(connection.Handle, BusyMilliseconds);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public Dictionary<string, StoredValue> ReadAll(string path, Log log) => ReadAll(_connection, path, log);

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection, string path, Log log)
    {
        var values = new Dictionary<string, StoredValue>();
        if (!HasTable(connection))
        {
            return values;
        }

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, int_value, text_value FROM entries";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (ReadValue(reader) is { } value)
            {
                values[key] = value;
            }
            else
            {
                log.Warning($"Key-value store {path}: the value of \"{key}\" cannot be read and is left out.");
            }
        }

        return values;
    }

    /// <summary>Writes the latest value of each key (absent: deleted) in one transaction, or nothing.</summary>
    /// <remarks>
    /// The transaction is begun through SQLite itself, not the connection's own transaction object, whose
    /// wait for a busy file is counted in whole seconds and retried on top of SQLite's: a file held by
    /// another writer fails here after <see cref="BusyMilliseconds"/>. Once the write lock is taken, the
    /// statements and the commit do not wait (with the write-ahead log, readers never block a writer).
    /// </remarks>
    public void Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            foreach (var key in keys)
            {
                if (values.TryGetValue(key, out var value))
                {
                    Upsert(key, value);
                }
                else
                {
                    _deleteKey.Value = key;
                    _delete.ExecuteNonQuery();
                }
            }

            Execute("COMMIT");
        }
        catch
        {
            _ = sqlite3_exec(_connection.Handle, "ROLLBACK");
            throw;
        }
    }

    /// <summary>Writes a consistent copy of the file, with what its write-ahead log holds, to a new file at <paramref name="target"/>.</summary>
    public void CopyTo(string target)
    {
        using var copy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = target, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString());
        copy.Open();
        _connection.BackupDatabase(copy);
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private static string? FindDamage(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = (string?)check.ExecuteScalar();
        return verdict == "ok" ? null : verdict;
    }

    /// <summary>
    /// A sound SQLite file of another program, or of a table by our name in another shape, is no store:
    /// writing into it would fail at every save, or mix our keys into someone else's data.
    /// </summary>
    private static string? FindOtherSchema(SqliteConnection connection)
    {
        using var schema = connection.CreateCommand();
        schema.CommandText = "SELECT type FROM sqlite_schema WHERE name = $name";
        schema.Parameters.AddWithValue("$name", Table);
        switch (schema.ExecuteScalar() as string)
        {
            case null:
                return HoldsAnything(connection) ? $"it holds tables, but no table \"{Table}\"" : null;
            case "table":
                return FindMissingColumn(connection);
            case var other:
                return $"its \"{Table}\" is a {other}, not a table";
        }
    }

    private static bool HoldsAnything(SqliteConnection connection)
    {
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_schema WHERE name NOT LIKE 'sqlite%'";
        return (long)count.ExecuteScalar()! > 0;
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using var schema = connection.CreateCommand();
        schema.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = $name";
        schema.Parameters.AddWithValue("$name", Table);
        return (long)schema.ExecuteScalar()! > 0;
    }

    private static string? FindMissingColumn(SqliteConnection connection)
    {
        var columns = new Dictionary<string, bool>(StringComparer.OrdinalIgnoreCase);
        using var info = connection.CreateCommand();
        info.CommandText = $"PRAGMA table_info({Table})";
        using (var reader = info.ExecuteReader())
        {
            while (reader.Read())
            {
                columns[reader.GetString(1)] = reader.GetInt64(5) == 1;
            }
        }

        if (Columns.FirstOrDefault(column => !columns.ContainsKey(column)) is { } missing)
        {
            return $"its table \"{Table}\" has no column \"{missing}\"";
        }

        return columns[Columns[0]] && columns.Values.Count(isKey => isKey) == 1 ? null : $"its table \"{Table}\" is not keyed by \"{Columns[0]}\" alone";
    }

    private void Execute(string sql)
    {
        var result = sqlite3_exec(_connection.Handle, sql);
        SqliteException.ThrowExceptionForRC(result, _connection.Handle);
    }

    private static void Prepare(SqliteConnection connection)
    {
        using var setup = connection.CreateCommand();
        // With the write-ahead log, FULL syncs the log at every commit: a save that has returned
        // survives a power cut. NORMAL would be faster but may lose the last commits.
        setup.CommandText =
            "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; " +
            "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL, int_value INTEGER, text_value TEXT)";
        setup.ExecuteNonQuery();
    }

    private static StoredValue? ReadValue(SqliteDataReader reader)
    {
        switch (reader.IsDBNull(1) ? null : reader.GetString(1))
        {
            case IntKind when !reader.IsDBNull(2) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var number:
                return StoredValue.OfInt((int)number);
            case TextKind when !reader.IsDBNull(3):
                return StoredValue.OfText(reader.GetString(3));
            default:
                return null;
        }
    }

    private void Upsert(string key, StoredValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = value.IsText ? TextKind : IntKind;
        _upsertInt.Value = value.IsText ? DBNull.Value : value.Int;
        _upsertText.Value = value.IsText ? value.Text : DBNull.Value;
        _upsert.ExecuteNonQuery();
    }
}
