using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using static SQLitePCL.raw;

namespace Orvo.Engine.Storage;

/// <summary>
/// The store on disk: an SQLite file loaded whole at open, then written key by key (a batch: as one
/// transaction). The game never stops for the file: one that is damaged is moved aside and replaced by
/// a fresh one; one that cannot be opened or written leaves the game running on the values in memory.
/// </summary>
public sealed class SqliteKeyValueStore : KeyValueStore
{
    private readonly SqliteStoreFile _file;
    private readonly string _path;
    private bool _writeFailing;

    private SqliteKeyValueStore(SqliteStoreFile file, Dictionary<string, StoredValue> values, string path, Log log)
        : base(values, log)
    {
        _file = file;
        _path = path;
    }

    /// <summary>The connection, for tests that make the file refuse writes as a full disk would.</summary>
    internal SqliteConnection Connection => _file.Connection;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing. Every
    /// problem is logged; when the file cannot be used the result is a <see cref="MemoryKeyValueStore"/>.
    /// </summary>
    public static IKeyValueStore Open(string path, Log log, TimeProvider time)
    {
        path = Path.GetFullPath(path);
        if (!TryCreateFolder(path, log))
        {
            return new MemoryKeyValueStore(log);
        }

        var store = TryOpen(path, log, out var damage);
        if (damage is null)
        {
            return store ?? new MemoryKeyValueStore(log);
        }

        return MoveAsideAndStartFresh(path, damage, log, time);
    }

    public override void Dispose() => _file.Dispose();

    private protected override bool Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        try
        {
            _file.Write(keys, values);
        }
        catch (SqliteException exception)
        {
            if (!_writeFailing)
            {
                Log.Warning($"Key-value store {_path} cannot be written ({exception.Message}); the values stay in memory and are written with the next change.");
            }

            _writeFailing = true;
            return false;
        }

        if (_writeFailing)
        {
            Log.Info($"Key-value store {_path} is written again.");
            _writeFailing = false;
        }

        return true;
    }

    private static bool TryCreateFolder(string path, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Key-value store {path}: its folder cannot be created ({exception.Message}); the game goes on without saving.");
            return false;
        }
    }

    /// <summary>The opened store; or null, with the damage found, or with the failure already logged.</summary>
    private static KeyValueStore? TryOpen(string path, Log log, out string? damage)
    {
        SqliteStoreFile? file = null;
        try
        {
            file = SqliteStoreFile.Open(path, out damage);
            return file is null ? null : new SqliteKeyValueStore(file, file.ReadAll(path, log), path, log);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            file?.Dispose();
            damage = exception.Message;
            return null;
        }
        catch (SqliteException exception)
        {
            // Locked by another copy of the game, unreadable, or in a folder that cannot be written:
            // the file may be sound, so it is left exactly where it is.
            file?.Dispose();
            log.Warning($"Key-value store {path} cannot be opened ({exception.Message}); the game goes on without saving.");
            damage = null;
            return null;
        }
    }

    private static IKeyValueStore MoveAsideAndStartFresh(string path, string damage, Log log, TimeProvider time)
    {
        string movedTo;
        try
        {
            movedTo = DamagedStoreFile.MoveAside(path, time);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Key-value store {path} is damaged ({damage}) and cannot be moved aside ({exception.Message}); the game goes on without saving.");
            return new MemoryKeyValueStore(log);
        }

        log.Warning($"Key-value store {path} is damaged ({damage}); moved aside to {movedTo}, and a fresh store is started.");
        var fresh = TryOpen(path, log, out var stillDamaged);
        if (stillDamaged is not null)
        {
            log.Warning($"Key-value store {path}: the fresh store is damaged too ({stillDamaged}); the game goes on without saving.");
        }

        return fresh ?? new MemoryKeyValueStore(log);
    }
}
