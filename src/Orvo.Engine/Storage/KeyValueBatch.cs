namespace Orvo.Engine.Storage;

/// <summary>
/// A group of writes that is saved whole or not at all. Use it as
/// <c>using var batch = store.BeginBatch(); ...writes...; batch.Commit();</c> so that an exception
/// thrown before the commit leaves through the dispose, which rolls the writes back.
/// </summary>
public sealed class KeyValueBatch : IDisposable
{
    private readonly KeyValueStore _store;
    private bool _ended;

    internal KeyValueBatch(KeyValueStore store)
    {
        _store = store;
    }

    /// <summary>
    /// Ends the batch and keeps its writes; the outermost batch writes them to the file now. True once
    /// they are there; false when the store could not write them (<see cref="IKeyValueStore.Problem"/>
    /// says why, and they go out again with the next write), and for a batch inside another, whose
    /// writes wait for the outer commit.
    /// </summary>
    public bool Commit()
    {
        if (_ended)
        {
            throw new InvalidOperationException("This batch has already ended; its writes cannot be committed now.");
        }

        _ended = true;
        return _store.EndBatch(commit: true);
    }

    /// <summary>Rolls the batch back unless it was committed.</summary>
    public void Dispose()
    {
        if (_ended)
        {
            return;
        }

        _ended = true;
        _ = _store.EndBatch(commit: false);
    }
}
