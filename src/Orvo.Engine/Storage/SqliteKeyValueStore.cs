using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using static SQLitePCL.raw;

namespace Orvo.Engine.Storage;

/// <summary>
/// The store on disk: an SQLite file loaded whole at open, then written key by key (a batch: as one
/// transaction). The game never stops for the file: one that is damaged, or holds something other than
/// a store, is moved aside and replaced by a fresh one; one that can be read but not written is played
/// from without keeping anything; one that is busy or full leaves the game running on the values in
/// memory, which go out again with the next write.
/// </summary>
public sealed class SqliteKeyValueStore : KeyValueStore
{
    private readonly SqliteStoreFile _file;
    private readonly string _path;
    private readonly TimeProvider _time;
    private string? _problem;

    private SqliteKeyValueStore(SqliteStoreFile file, Dictionary<string, StoredValue> values, string path, Log log, TimeProvider time)
        : base(values, log)
    {
        _file = file;
        _path = path;
        _time = time;
    }

    public override string? Problem => _problem;

    /// <summary>The connection, for tests that make the file refuse writes as a full disk would.</summary>
    internal SqliteConnection Connection => _file.Connection;

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing. Every
    /// problem is logged; when the file cannot be written the result is a <see cref="MemoryKeyValueStore"/>
    /// holding what could be read, whose <see cref="IKeyValueStore.Problem"/> says why nothing is kept.
    /// </summary>
    public static IKeyValueStore Open(string path, Log log, TimeProvider time)
    {
        path = Path.GetFullPath(path);
        if (!TryCreateFolder(path, log, out var folderProblem))
        {
            return new MemoryKeyValueStore([], folderProblem, log);
        }

        WarnIfEmpty(path, log);
        var store = TryOpen(path, log, time, out var damage, out var failure);
        if (damage is not null)
        {
            return MoveAsideAndStartFresh(path, damage, log, time);
        }

        return store ?? ReadWithoutWriting(path, failure!, log);
    }

    public override string? CopyAside(string why)
    {
        var target = AsideStoreFile.FreeName(_path, why, _time);
        try
        {
            _file.CopyTo(target);
        }
        catch (SqliteException exception)
        {
            File.Delete(target);
            throw new IOException(exception.Message, exception);
        }

        return target;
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
            if (_problem is null)
            {
                Log.Warning($"Key-value store {_path} cannot be written ({exception.Message}); the values stay in memory and are written with the next change.");
            }

            _problem = $"key-value store {_path} cannot be written ({exception.Message})";
            return false;
        }

        if (_problem is not null)
        {
            Log.Info($"Key-value store {_path} is written again.");
            _problem = null;
        }

        return true;
    }

    private static bool TryCreateFolder(string path, Log log, out string problem)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            problem = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"the folder of key-value store {path} cannot be created ({exception.Message})";
            log.Warning($"Key-value store {path}: its folder cannot be created ({exception.Message}); the game goes on without saving.");
            return false;
        }
    }

    // An empty file is what a crash while the file was first made, or a copy gone wrong, leaves: nothing
    // in it can be lost, but a player who had a saved game should hear why it is gone.
    private static void WarnIfEmpty(string path, Log log)
    {
        if (File.Exists(path) && new FileInfo(path).Length == 0)
        {
            log.Warning($"Key-value store {path} is an empty file (0 bytes); a new saved game is started in it.");
        }
    }

    /// <summary>The opened store; or null, with the damage found, or with why the file cannot be written.</summary>
    private static KeyValueStore? TryOpen(string path, Log log, TimeProvider time, out string? damage, out string? failure)
    {
        SqliteStoreFile? file = null;
        failure = null;
        try
        {
            file = SqliteStoreFile.Open(path, out damage);
            return file is null ? null : new SqliteKeyValueStore(file, file.ReadAll(path, log), path, log, time);
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            file?.Dispose();
            damage = exception.Message;
            return null;
        }
        catch (SqliteException exception)
        {
            // Locked by another program, read-only, or in a folder that cannot be written: the file may be
            // sound, so it is left exactly where it is.
            file?.Dispose();
            damage = null;
            failure = exception.Message;
            return null;
        }
    }

    /// <summary>A store that plays from what the file holds and keeps nothing, for a file that cannot be written.</summary>
    private static MemoryKeyValueStore ReadWithoutWriting(string path, string failure, Log log)
    {
        var problem = $"key-value store {path} cannot be written ({failure})";
        if (!File.Exists(path))
        {
            log.Warning($"Key-value store {path} cannot be opened ({failure}); the game goes on without saving.");
            return new MemoryKeyValueStore([], problem, log);
        }

        try
        {
            if (SqliteStoreFile.ReadOnly(path, log, out var damage) is { } values)
            {
                log.Warning($"Key-value store {path} can be read but not written ({failure}); play goes on from it, and the progress of this run is not kept.");
                return new MemoryKeyValueStore(values, problem, log);
            }

            log.Warning($"Key-value store {path} is damaged ({damage}) and cannot be written ({failure}); the game goes on without saving, and the file is left as it is.");
        }
        catch (SqliteException exception)
        {
            log.Warning($"Key-value store {path} cannot be opened ({failure}; read only: {exception.Message}); the game goes on without saving.");
        }

        return new MemoryKeyValueStore([], problem, log);
    }

    private static IKeyValueStore MoveAsideAndStartFresh(string path, string damage, Log log, TimeProvider time)
    {
        string movedTo;
        try
        {
            movedTo = AsideStoreFile.MoveAside(path, "damaged", time);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Key-value store {path} is damaged ({damage}) and cannot be moved aside ({exception.Message}); the game goes on without saving.");
            return new MemoryKeyValueStore([], $"key-value store {path} is damaged and cannot be moved aside ({exception.Message})", log);
        }

        log.Warning($"Key-value store {path} is damaged ({damage}); moved aside to {movedTo}, and a fresh store is started.");
        var fresh = TryOpen(path, log, time, out var stillDamaged, out var failure);
        if (fresh is not null)
        {
            return fresh;
        }

        var problem = stillDamaged ?? failure!;
        log.Warning($"Key-value store {path}: the fresh store cannot be used either ({problem}); the game goes on without saving.");
        return new MemoryKeyValueStore([], $"key-value store {path} cannot be used ({problem})", log);
    }
}
