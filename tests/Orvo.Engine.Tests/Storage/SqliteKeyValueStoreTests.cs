/*
 * Tests what only the store on an SQLite file does: how keys and texts are bound, when a commit
 * reaches the file, and what happens when the file refuses writes, cannot be opened or holds odd
 * rows. The tests work through the store and, beside it, through plain connections from OpenFile,
 * which read committed values, add rows the store would not write, or hold a lock. Since a store
 * also answers from its own values, only a plain connection or a reopened store proves what was
 * saved.
 */
using Microsoft.Data.Sqlite;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

namespace Orvo.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _lines = new();

    /// <summary>
    /// Keys and texts that would go wrong if they were pasted into SQL, cut at a nul or mistaken
    /// for parameter names: quotes with statements behind them, letters outside ASCII, "$key"
    /// itself, an empty key and control characters.
    /// </summary>
    public static TheoryData<string, string> AwkwardKeysAndTexts => new()
    {
        { "Robert'); DROP TABLE entries; --", "'; DELETE FROM entries; --" },
        { "quote\"d and 'single'", "{\"Item_Name\":\"Tom's \\\"Hat\\\"\"}" },
        { "Ключ_уровня", "ÄÖÜ ß 日本語 🎩" },
        { "$key", "?1 :text @int" },
        { "", "an empty key is a key too" },
        { "line\nbreak\ttab", "\0 nul inside" },
    };

    [Theory]
    [MemberData(nameof(AwkwardKeysAndTexts))]
    public void Keys_and_texts_are_stored_as_data_whatever_they_contain(string key, string text)
    {
        using (var store = Open())
        {
            store.SetInt("Coins", 7);
            store.SetString(key, text);
            // A second key made from the awkward one sends it through the integer path too; the
            // empty key becomes "#int".
            store.SetInt(key + "#int", 42);
        }

        using var reopened = Open();

        Assert.Equal(text, reopened.GetString(key));
        Assert.Equal(42, reopened.GetInt(key + "#int"));
        // A key written before the awkward ones shows that the table and its other rows are still
        // there.
        Assert.Equal(7, reopened.GetInt("Coins"));
        Assert.Empty(_lines.Warnings);
    }

    [Fact]
    public void An_inner_commit_reaches_the_file_only_with_the_outer_one()
    {
        using var store = Open();
        store.SetInt("Coins", 1);

        var outer = store.BeginBatch();
        var inner = store.BeginBatch();
        store.SetInt("Coins", 2);
        inner.Commit();
        // The plain connection sees committed data only, so it must still read 1 although the
        // inner batch has committed 2.
        Assert.Equal(1, ReadFromFile("Coins"));

        outer.Commit();
        Assert.Equal(2, ReadFromFile("Coins"));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        // Neither "share" nor "orvo" exists yet, so more than one level has to be created.
        var path = Path.Combine(_folder.Path, "share", "orvo", "orvo.db");

        using (var store = SqliteKeyValueStore.Open(path, new Log(_lines), FixedTime.Morning))
        {
            store.SetInt("Coins", 3);
        }

        using var reopened = SqliteKeyValueStore.Open(path, new Log(_lines), FixedTime.Morning);
        Assert.IsType<SqliteKeyValueStore>(reopened);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// The first text tells Refuse what to do; the second is part of the message SQLite gives for
    /// that refusal.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "full", "database or disk is full" },
        { "locked by another writer", "database is locked" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_commit_says_so_and_the_next_write_takes_every_value_it_missed(string refusal, string reason)
    {
        var store = (SqliteKeyValueStore)Open();
        store.SetInt("Coins", 1);
        // Refused only after "Coins" was saved as 1, so the file has a known value to keep while
        // writes fail.
        var lift = Refuse(store, refusal);

        bool committed;
        using (var batch = store.BeginBatch())
        {
            store.SetInt("Coins", 50);
            // 64 KiB need about 16 pages of 4096 bytes, more than the spare room in existing
            // pages, so the "full" case has to ask for new pages and fail.
            store.SetString("Shop_Data", new string('x', 64 * 1024));
            committed = batch.Commit();
        }

        // A single write outside any batch while the file still refuses. It must not throw, and
        // its value has to be kept for later like those of the batch.
        store.SetInt("Tickets", 2);
        Assert.False(committed);
        Assert.Contains(reason, store.Problem);
        // The store keeps answering with the new values although none of them is in the file.
        Assert.Equal(50, store.GetInt("Coins"));
        Assert.Equal(2, store.GetInt("Tickets"));
        lift();
        // Lifting the refusal writes nothing by itself: the file still holds the value from
        // before.
        Assert.Equal(1, ReadFromFile("Coins"));
        // Two writes were refused, the batch and "Tickets", but only one warning is logged for
        // them.
        var warning = Assert.Single(_lines.Warnings);
        Assert.Contains("cannot be written", warning);

        using (var batch = store.BeginBatch())
        {
            // This batch touches just one unrelated key, yet its commit must also carry "Coins",
            // "Shop_Data" and "Tickets", which the reopened store then reads.
            store.SetInt("Settings_SFX_On", 0);
            Assert.True(batch.Commit());
        }

        Assert.Null(store.Problem);
        // Closed by hand, because the file is opened again while this variable is still in scope.
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(50, reopened.GetInt("Coins"));
        Assert.Equal(64 * 1024, reopened.GetString("Shop_Data").Length);
        Assert.Equal(2, reopened.GetInt("Tickets"));
        Assert.Equal(0, reopened.GetInt("Settings_SFX_On", 1));
        Assert.Contains(_lines.Messages, line => line.Contains("is written again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_aside_holds_what_was_committed_and_leaves_the_store_as_it_is()
    {
        using var store = Open();
        store.SetInt("Coins", 9315);
        store.SetInt("Save_Data_Version", 2);

        var copy = store.CopyAside("version-2");

        Assert.Equal(_folder.File("orvo.db.version-2-20261223-064500"), copy);
        // The clock stands still, so a second copy would get the same name and receives "-2"
        // instead of replacing the first.
        Assert.Equal(_folder.File("orvo.db.version-2-20261223-064500-2"), store.CopyAside("version-2"));
        using var copied = SqliteKeyValueStore.Open(copy!, new Log(_lines), FixedTime.Morning);
        Assert.Equal((9315, 2), (copied.GetInt("Coins"), copied.GetInt("Save_Data_Version")));
        // Changing the store after the copy shows that the two files are separate: the copy stays
        // at 9315.
        store.SetInt("Coins", 100);
        Assert.Equal(9315, copied.GetInt("Coins"));
        Assert.Empty(_lines.Warnings);
        // A memory store has no file to copy and answers null.
        Assert.Null(new MemoryKeyValueStore(new Log()).CopyAside("version-2"));
    }

    [Fact]
    public void A_path_that_cannot_be_opened_leaves_it_alone_and_runs_in_memory()
    {
        var path = _folder.File("orvo.db");
        // A folder in place of the file makes the open fail on any system, without touching
        // permissions.
        Directory.CreateDirectory(path);

        using var store = SqliteKeyValueStore.Open(path, new Log(_lines), FixedTime.Morning);
        store.SetInt("Coins", 4);

        Assert.IsType<MemoryKeyValueStore>(store);
        Assert.Equal(4, store.GetInt("Coins"));
        Assert.True(Directory.Exists(path));
        // The folder is still the only entry: nothing was moved aside and no other file was made.
        Assert.Equal([path], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Contains("cannot be opened", Assert.Single(_lines.Warnings));
    }

    [Fact]
    public void Unreadable_rows_are_reported_and_the_rest_is_loaded()
    {
        // Opening the store creates the table that WriteRow needs, and "Coins" is the sound row
        // that must survive.
        using (var store = Open())
        {
            store.SetInt("Coins", 9);
        }

        WriteRow("Odd_Kind", "float", null, "1.5");
        // 1L << 40 is 1,099,511,627,776, which SQLite can hold but an int, ending at
        // 2,147,483,647, cannot. The rows around it have an unknown kind and a text without a
        // value.
        WriteRow("Too_Big", "int", 1L << 40, null);
        WriteRow("No_Text", "text", null, null);

        using var reopened = Open();

        Assert.Equal(9, reopened.GetInt("Coins"));
        Assert.False(reopened.HasKey("Too_Big"));
        // Sorted first, so the test does not depend on the order in which the rows are loaded.
        Assert.Collection(
            _lines.Warnings.Order(StringComparer.Ordinal),
            line => Assert.Contains("\"No_Text\"", line),
            line => Assert.Contains("\"Odd_Kind\"", line),
            line => Assert.Contains("\"Too_Big\"", line));
    }

    public void Dispose() => _folder.Dispose();

    private static long Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // A statement that returns no row, such as BEGIN, gives null here and counts as 0.
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Makes the file refuse writes; returns what lifts the refusal again.</summary>
    private Action Refuse(SqliteKeyValueStore store, string refusal)
    {
        if (refusal == "full")
        {
            // Capping the file at its present size makes the next new page fail as on a full disk.
            // The cap belongs to a connection, so it must be set and lifted on the store's own.
            var pages = Execute(store.Connection, "PRAGMA page_count");
            Execute(store.Connection, $"PRAGMA max_page_count = {pages}");
            return () => Execute(store.Connection, "PRAGMA max_page_count = 1000000");
        }

        // Another program that keeps a write transaction open, as an SQLite tool left at a prompt would.
        var other = OpenFile();
        // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
        // write. Disposing the connection ends the transaction and frees the lock.
        Execute(other, "BEGIN IMMEDIATE");
        return other.Dispose;
    }

    private IKeyValueStore Open() => SqliteKeyValueStore.Open(_folder.File("orvo.db"), new Log(_lines), FixedTime.Morning);

    /// <summary>Reads the file through a connection of its own, as another run of the game would see it.</summary>
    private long ReadFromFile(string key)
    {
        using var connection = OpenFile();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT int_value FROM entries WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // The key must exist with an integer value; for a missing row or a NULL the cast throws
        // and the test fails.
        return (long)command.ExecuteScalar()!;
    }

    private void WriteRow(string key, string kind, long? intValue, string? textValue)
    {
        using var connection = OpenFile();
        using var command = connection.CreateCommand();
        command.CommandText = "INSERT INTO entries (key, kind, int_value, text_value) VALUES ($key, $kind, $int, $text)";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", kind);
        // A null has to be passed as DBNull.Value, since a parameter without a value is an error.
        command.Parameters.AddWithValue("$int", (object?)intValue ?? DBNull.Value);
        command.Parameters.AddWithValue("$text", (object?)textValue ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    private SqliteConnection OpenFile()
    {
        // Without pooling, Dispose closes the connection for real, which Refuse relies on to
        // release its lock. The caller owns the connection.
        var connection = new SqliteConnection($"Data Source={_folder.File("orvo.db")};Pooling=False");
        connection.Open();
        return connection;
    }
}
