using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;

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
    /// Opens or creates the file. Returns null with <paramref name="damage"/> set when SQLite's own
    /// check finds the file damaged; throws <see cref="SqliteException"/> when it cannot be read at all.
    /// </summary>
    public static SqliteStoreFile? Open(string path, out string? damage)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a damaged file must be closed before it is moved.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // Checked before anything is written, so that a damaged file is moved aside as it was found.
            damage = FindDamage(connection);
            if (damage is not null)
            {
                connection.Dispose();
                return null;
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

    public Dictionary<string, StoredValue> ReadAll(string path, Log log)
    {
        var values = new Dictionary<string, StoredValue>();
        using var select = _connection.CreateCommand();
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
    public void Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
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

        transaction.Commit();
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
