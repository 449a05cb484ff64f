/*
 * Runs the same expectations against two implementations of IKeyValueStore, picked by the word a
 * theory passes in. A test opens a store, writes through it, hands it to Reopen and reads from the
 * store it gets back. Opened stores are kept in a list and disposed before the folder is deleted,
 * and they all log to one capture. A batch goes through BeginBatch, writes, an optional Commit and
 * then Dispose, which rolls back what was not committed.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

namespace Orvo.Engine.Tests.Storage;

/// <summary>What every store promises, checked on the memory store and on the SQLite file (there also after a reopen).</summary>
public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _lines = new();
    private readonly List<IKeyValueStore> _opened = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    /// <summary>
    /// Two kinds of store times four ways to end an inner and an outer batch give eight cases; the
    /// flags say whether the inner and the outer one commit.
    /// </summary>
    public static TheoryData<string, bool, bool> NestedEndings
    {
        get
        {
            var cases = new TheoryData<string, bool, bool>();
            foreach (var kind in new[] { "memory", "sqlite" })
            {
                cases.Add(kind, true, true);
                cases.Add(kind, true, false);
                cases.Add(kind, false, true);
                cases.Add(kind, false, false);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Absent_keys_read_as_the_given_defaults(string kind)
    {
        // Reopened before anything is written, so the defaults are also checked on a file that
        // already exists but holds no keys.
        var store = Reopen(kind, Open(kind));

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(-1, store.GetInt("Current_Bonus_Level_Index", -1));
        Assert.Equal("", store.GetString("Shop_Data"));
        Assert.Equal("{}", store.GetString("Shop_Data", "{}"));
        Assert.False(store.HasKey("Coins"));
        Assert.Empty(_lines.Warnings);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writes_are_read_back_after_overwrites_and_deletes(string kind)
    {
        var store = Open(kind);
        store.SetInt("Coins", 5);
        // The two ends of the int range show that values are kept without loss; this one also
        // replaces an earlier value.
        store.SetInt("Coins", int.MinValue);
        store.SetInt("Tickets", int.MaxValue);
        store.SetString("Shop_Data", "first");
        // An empty text is a value, not an absent key: below, HasKey must be true and the given
        // default must not be used.
        store.SetString("Shop_Data", "");
        store.SetInt("Settings_SFX_On", 0);
        store.DeleteKey("Settings_SFX_On");
        // Deleting a key that was never there must pass without an exception.
        store.DeleteKey("Never_Written");

        store = Reopen(kind, store);

        Assert.Equal(int.MinValue, store.GetInt("Coins"));
        Assert.Equal(int.MaxValue, store.GetInt("Tickets"));
        Assert.True(store.HasKey("Shop_Data"));
        Assert.Equal("", store.GetString("Shop_Data", "default"));
        Assert.False(store.HasKey("Settings_SFX_On"));
        Assert.Equal(1, store.GetInt("Settings_SFX_On", 1));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_key_of_the_other_kind_reads_as_the_default_with_a_warning(string kind)
    {
        var store = Open(kind);
        store.SetInt("Shop_Data", 3);
        store.SetInt("Coins", 3);
        // The last write decides the kind as well as the value, so "Coins" is a text from here on.
        store.SetString("Coins", "lots");

        store = Reopen(kind, store);

        Assert.Equal(4, store.GetInt("Coins", 4));
        Assert.Equal("x", store.GetString("Shop_Data", "x"));
        // Needs exactly two warnings in the order of the two reads above, so swapping those reads
        // breaks the test.
        Assert.Collection(
            _lines.Warnings,
            coins => Assert.Contains("\"Coins\" holds a text", coins),
            shop => Assert.Contains("\"Shop_Data\" holds an integer", shop));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_batch_left_by_an_exception_puts_every_key_back(string kind)
    {
        var store = Open(kind);
        store.SetInt("Coins", 10);
        store.SetString("Shop_Data", "old");
        store.SetInt("Tickets", 3);

        Assert.Throws<InvalidOperationException>(() => SaveThenFail(store));

        // Checked first on the store that failed, then after a reopen: the values in use and those
        // in the file must both be back.
        AssertOldSave(store);
        AssertOldSave(Reopen(kind, store));
        Assert.Contains(_lines.Warnings, line => line.Contains("rolled back", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(NestedEndings))]
    public void Nested_batches_are_saved_only_when_both_commit(string kind, bool innerCommits, bool outerCommits)
    {
        var store = Open(kind);
        store.SetInt("Coins", 10);
        store.SetString("Shop_Data", "old");
        store.SetInt("Tickets", 3);

        var outer = store.BeginBatch();
        store.SetInt("Coins", 20);
        var inner = store.BeginBatch();
        store.SetString("Shop_Data", "new");
        store.DeleteKey("Tickets");
        // When the inner batch is dropped, a later commit of the outer one must not save anything
        // either. With false and true, "Coins" goes back from 20 to 10 although it was written
        // before the inner batch began.
        End(inner, innerCommits);
        // Written after the inner batch has ended but while the outer one is open, so it shares
        // the fate of the outer one.
        store.SetInt("Fresh", 1);
        End(outer, outerCommits);

        store = Reopen(kind, store);
        if (innerCommits && outerCommits)
        {
            Assert.Equal(20, store.GetInt("Coins"));
            Assert.Equal("new", store.GetString("Shop_Data"));
            Assert.False(store.HasKey("Tickets"));
            Assert.Equal(1, store.GetInt("Fresh"));
        }
        else
        {
            AssertOldSave(store);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Writes_after_a_commit_are_saved_one_by_one(string kind)
    {
        var store = Open(kind);
        var batch = store.BeginBatch();
        store.SetInt("Coins", 1);
        batch.Commit();
        // The batch is committed but not yet disposed. This write must be saved on its own, and
        // the late Dispose must not roll it back or log a warning.
        store.SetInt("Tickets", 2);
        batch.Dispose();

        store = Reopen(kind, store);

        Assert.Equal(1, store.GetInt("Coins"));
        Assert.Equal(2, store.GetInt("Tickets"));
        Assert.Empty(_lines.Warnings);
    }

    public void Dispose()
    {
        // Stores go before the folder, because an open file can block its deletion on some
        // systems. A store that Reopen has closed is still in the list and is disposed a second
        // time here.
        foreach (var store in _opened)
        {
            store.Dispose();
        }

        _folder.Dispose();
    }

    private static void SaveThenFail(IKeyValueStore store)
    {
        using var batch = store.BeginBatch();
        store.SetInt("Coins", 99);
        // The second write to the same key makes sure that the rollback returns to 10, the value
        // before the batch, and not to 99.
        store.SetInt("Coins", 100);
        store.SetString("Shop_Data", "new");
        store.DeleteKey("Tickets");
        store.SetInt("Fresh", 1);
        throw new InvalidOperationException("the shop screen failed in the middle of a save");
    }

    private static void AssertOldSave(IKeyValueStore store)
    {
        Assert.Equal(10, store.GetInt("Coins"));
        Assert.Equal("old", store.GetString("Shop_Data"));
        Assert.Equal(3, store.GetInt("Tickets"));
        Assert.False(store.HasKey("Fresh"));
    }

    private static void End(KeyValueBatch batch, bool commit)
    {
        if (commit)
        {
            batch.Commit();
        }

        // Runs after a commit too, where it only ends the batch; without a commit it is what rolls
        // back.
        batch.Dispose();
    }

    private IKeyValueStore Open(string kind)
    {
        var log = new Log(_lines);
        // The path is the same on each call, so a second SQLite store finds what the first one
        // saved. Any word other than "memory" gives the SQLite store.
        IKeyValueStore store = kind == "memory"
            ? new MemoryKeyValueStore(log)
            : SqliteKeyValueStore.Open(_folder.File("orvo.db"), log, FixedTime.Morning);
        _opened.Add(store);
        return store;
    }

    /// <summary>The memory store has no file to go back to; the SQLite store is closed and read again from its file.</summary>
    private IKeyValueStore Reopen(string kind, IKeyValueStore store)
    {
        if (kind == "memory")
        {
            return store;
        }

        // Closed first, so that the new store depends on the file alone. The store passed in is
        // unusable afterwards, and callers must go on with the one returned.
        store.Dispose();
        return Open(kind);
    }
}
