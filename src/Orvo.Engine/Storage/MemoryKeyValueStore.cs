using Orvo.Engine.Logging;

namespace Orvo.Engine.Storage;

/// <summary>
/// A store without a file, for tests and for a run whose data folder cannot be used: it keeps the same
/// semantics (defaults, batches all or nothing), and its values last as long as the object.
/// </summary>
public sealed class MemoryKeyValueStore : KeyValueStore
{
    public MemoryKeyValueStore(Log log)
        : base([], log)
    {
    }

    public override void Dispose()
    {
    }

    private protected override bool Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values) => true;
}
