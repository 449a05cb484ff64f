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

    /// <summary>
    /// Why the latest writes are not in the store's file: the file refused them (a locked or read-only
    /// file, a full disk), or the store stands in for a file it could not use. Null while everything
    /// written has reached where the store keeps it.
    /// </summary>
    string? Problem { get; }

    /// <summary>
    /// Copies the store's file as it is now next to itself, named <c>&lt;file&gt;.&lt;why&gt;-&lt;date&gt;-&lt;time&gt;</c>,
    /// and returns that name; null when there is no file whose content could be lost (a memory store, one
    /// that cannot write). Throws <see cref="IOException"/> when the copy cannot be made.
    /// </summary>
    string? CopyAside(string why);
}
