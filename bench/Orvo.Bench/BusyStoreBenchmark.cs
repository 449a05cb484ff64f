using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

namespace Orvo.Bench;

/// <summary>
/// What a save costs the frame that makes it: a batch the size of the game's save committed to a store
/// file that is free, and to one whose write lock another program holds (the save is refused and kept
/// for the next one). A busy file must cost a bounded wait, not the connection's default of seconds.
/// </summary>
internal static class BusyStoreBenchmark
{
    private const int Saves = 20;

    public static void Run(FigureWriter figures)
    {
        var folder = Directory.CreateTempSubdirectory("orvo-bench-store-").FullName;
        try
        {
            var path = Path.Combine(folder, "orvo.db");
            using var store = SqliteKeyValueStore.Open(path, new Log(), TimeProvider.System);
            var free_ms = MillisecondsPerSave(store);
            using var other_writer = new SqliteConnection($"Data Source={path};Pooling=False");
            other_writer.Open();
            using (var begin = other_writer.CreateCommand())
            {
                begin.CommandText = "BEGIN IMMEDIATE";
                begin.ExecuteNonQuery();
            }

            var busy_ms = MillisecondsPerSave(store);
            figures.Write("store_save_ms", free_ms);
            figures.Write("busy_store_save_ms", busy_ms);
            figures.Write("busy_store_save_vs_free", busy_ms / free_ms, "0.0");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double MillisecondsPerSave(IKeyValueStore store)
    {
        var watch = Stopwatch.StartNew();
        for (var save = 0; save < Saves; save++)
        {
            using var batch = store.BeginBatch();
            for (var key = 0; key < 9; key++)
            {
                store.SetInt($"Key_{key}", save);
            }

            _ = batch.Commit();
        }

        return watch.Elapsed.TotalMilliseconds / Saves;
    }
}
