/*
 * Checks what opening a store does with a file that is damaged, empty, of another shape or without
 * tables. A test puts such a file at the store path, opens a store over it, and then checks the
 * saved values, the captured warnings or the file moved aside. Stores are closed before their file
 * is overwritten or opened again, so the later reads show what reached the disk. The clock is
 * fixed, which makes the name of a moved file known beforehand.
 */
using System.Text;
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;

namespace Orvo.Engine.Tests.Storage;

public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// Ends in the moment that FixedTime.Morning gives, so a change to that clock must be made here
    /// too.
    /// </summary>
    private const string MovedAsideName = "orvo.db.damaged-20261223-064500";

    private readonly TempFolder _folder = new();
    private readonly LogCapture _lines = new();

    private string StorePath => _folder.File("orvo.db");

    /// <summary>
    /// Each name picks a branch of Damage. A new name needs a case of its own there, since the
    /// default branch takes whatever is not listed.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "truncated", "broken page", "broken header"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_whole_and_a_fresh_store_takes_its_place(string damage)
    {
        var damaged = Damage(damage);
        File.WriteAllBytes(StorePath, damaged);

        using (var store = Open())
        {
            // Open can also answer with a store in memory, which would pass the next two lines as
            // well, so the type is checked first.
            Assert.IsType<SqliteKeyValueStore>(store);
            // RealDatabase writes this key, so finding it would mean that old content was carried
            // over.
            Assert.False(store.HasKey("Key_0"));
            store.SetInt("Coins", 12);
        }

        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(MovedAsideName)));
        var warning = Assert.Single(_lines.Warnings);
        Assert.Contains($"{StorePath} is damaged", warning);
        Assert.Contains($"moved aside to {_folder.File(MovedAsideName)}", warning);
        using var reopened = Open();
        Assert.Equal(12, reopened.GetInt("Coins"));
        // Still the one warning of the first open: the fresh file is sound, so the second open
        // adds none.
        Assert.Single(_lines.Warnings);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_replace_the_first()
    {
        File.WriteAllBytes(StorePath, Damage("garbage"));
        Open().Dispose();
        // Overwrites the fresh store that the first open left. The clock has not moved, so the
        // second file would get the same name as the first and is told apart by "-2".
        File.WriteAllBytes(StorePath, Damage("broken header"));
        Open().Dispose();

        Assert.Equal(Damage("garbage"), File.ReadAllBytes(_folder.File(MovedAsideName)));
        // Damage builds its database anew on each call, so this comparison relies on the same
        // writes giving the same bytes.
        Assert.Equal(Damage("broken header"), File.ReadAllBytes(_folder.File(MovedAsideName + "-2")));
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store_with_a_warning()
    {
        // SQLite opens a file of 0 bytes as a valid empty database, so this is not the damaged
        // case: a warning is expected, but no file moved aside.
        File.WriteAllBytes(StorePath, []);

        using (var store = Open())
        {
            store.SetInt("Coins", 5);
        }

        Assert.Contains("is an empty file (0 bytes); a new saved game is started", Assert.Single(_lines.Warnings));
        using var reopened = Open();
        Assert.Equal(5, reopened.GetInt("Coins"));
        Assert.Single(_lines.Warnings);
        Assert.False(File.Exists(_folder.File(MovedAsideName)));
    }

    /// <summary>
    /// Each schema breaks one condition only. The view has all four columns but is no table, and
    /// the third case has the right columns but no primary key.
    /// </summary>
    public static TheoryData<string, string> OtherSchemas => new()
    {
        { "CREATE VIEW entries AS SELECT 'Coins' AS key, 'int' AS kind, 5 AS int_value, NULL AS text_value", "its \"entries\" is a view, not a table" },
        { "CREATE TABLE entries (key TEXT PRIMARY KEY, value TEXT)", "its table \"entries\" has no column \"kind\"" },
        { "CREATE TABLE entries (key TEXT, kind TEXT, int_value INTEGER, text_value TEXT)", "its table \"entries\" is not keyed by \"key\" alone" },
        { "CREATE TABLE photos (id INTEGER PRIMARY KEY, path TEXT)", "it holds tables, but no table \"entries\"" },
    };

    [Theory]
    [MemberData(nameof(OtherSchemas))]
    public void A_sound_file_of_another_shape_is_moved_aside_as_damaged_and_a_fresh_store_saves(string schema, string reason)
    {
        CreateDatabase(schema);
        var original = File.ReadAllBytes(StorePath);

        using (var store = Open())
        {
            Assert.IsType<SqliteKeyValueStore>(store);
            Assert.False(store.HasKey("Coins"));
            store.SetInt("Coins", 12);
            Assert.Null(store.Problem);
        }

        Assert.Equal(original, File.ReadAllBytes(_folder.File(MovedAsideName)));
        Assert.Contains($"is damaged ({reason}); moved aside to", Assert.Single(_lines.Warnings));
        using var reopened = Open();
        Assert.Equal(12, reopened.GetInt("Coins"));
    }

    [Fact]
    public void A_sound_file_without_any_table_is_taken_as_a_new_store()
    {
        // Creating and dropping a table leaves a file that has an SQLite header but no tables, so
        // it is neither the 0-byte case nor one of another shape.
        CreateDatabase("CREATE TABLE gone (x); DROP TABLE gone");

        using (var store = Open())
        {
            store.SetInt("Coins", 3);
        }

        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("Coins"));
        Assert.Empty(_lines.Warnings);
    }

    public void Dispose() => _folder.Dispose();

    private void CreateDatabase(string schema)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left on it when the store opens or moves it.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = schema;
        command.ExecuteNonQuery();
    }

    private IKeyValueStore Open() => SqliteKeyValueStore.Open(StorePath, new Log(_lines), FixedTime.Morning);

    private static byte[] Damage(string damage)
    {
        if (damage == "garbage")
        {
            return Encoding.ASCII.GetBytes("Coins=12\nTickets=3\nthis was never a database\n");
        }

        var database = RealDatabase();
        switch (damage)
        {
            case "truncated":
                // The header survives in the first half and still counts the pages that were cut
                // off.
                return database[..(database.Length / 2)];
            case "broken page":
                // Overwrites the header of one b-tree page: the file still opens, but SQLite's own check finds the damage.
                database.AsSpan(4096 * 3, 100).Fill(0xFF);
                return database;
            default:
                // The first 16 bytes mark a file as an SQLite database; without them SQLite
                // refuses to read it as one.
                database.AsSpan(0, 16).Clear();
                return database;
        }
    }

    /// <summary>The bytes of a sound store with enough keys to span many pages.</summary>
    private static byte[] RealDatabase()
    {
        using var folder = new TempFolder();
        var path = folder.File("orvo.db");
        using (var store = SqliteKeyValueStore.Open(path, new Log(), FixedTime.Morning))
        {
            using var batch = store.BeginBatch();
            // 300 texts of 400 characters make about 120,000 bytes, some 30 pages of 4096 bytes,
            // so both the page at offset 12288 and the cut at half the length fall inside the
            // content.
            for (var i = 0; i < 300; i++)
            {
                store.SetString($"Key_{i}", new string('x', 400));
            }

            batch.Commit();
        }

        return File.ReadAllBytes(path);
    }
}
