namespace Orvo.Engine.Storage;

/// <summary>
/// The saved-data store: integers and texts under string keys, with a default for a key that is absent
/// or holds the other kind. Reads are answered from memory; every write reaches the backing file at once,
/// unless it is made inside a batch, which reaches the file as a whole when it commits or not at all.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    /// <summary>
    /// Opens a batch: the writes made until its <see cref="KeyValueBatch.Commit"/> are kept as one
    /// transaction. A batch disposed without a commit (an exception left the block) rolls back, and reads
    /// return the committed values again. A batch opened inside another joins it: only the outermost commit
    /// writes, and an inner batch that is abandoned takes the whole outer batch with it.
    /// </summary>
    KeyValueBatch BeginBatch();
}
