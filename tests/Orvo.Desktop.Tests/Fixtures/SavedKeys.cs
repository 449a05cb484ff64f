using Microsoft.Data.Sqlite;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Reads a saved integer straight from the game's SQLite file while the game runs, without writing to it.</summary>
internal static class SavedKeys
{
    public static int? ReadInt(string storeFile, string key)
    {
        if (!File.Exists(storeFile))
        {
            return null;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = storeFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT int_value FROM entries WHERE key = $key";
        select.Parameters.AddWithValue("$key", key);
        return select.ExecuteScalar() is long value ? (int)value : null;
    }
}
