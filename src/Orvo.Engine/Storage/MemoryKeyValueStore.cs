using Orvo.Engine.Logging;

namespace Orvo.Engine.Storage;

/// <summary>
/// A store without a file. Made for tests and for runs that keep nothing on purpose (a level check),
/// it keeps the same semantics (defaults, batches all or nothing), and its values last as long as the
/// object. Standing in for a file that cannot be used (a read-only folder), it starts from what could
/// be read, and every commit says that nothing was saved, and why.
/// </summary>
public sealed class MemoryKeyValueStore : KeyValueStore
{
    public MemoryKeyValueStore(Log log)
        : base([], log)
    {
    }

    internal MemoryKeyValueStore(Dictionary<string, StoredValue> values, string problem, Log log)
        : base(values, log)
    {
        Problem = problem;
    }

    public override string? Problem { get; }

    public override string? CopyAside(string why) => null;

    public override void Dispose()
    {
    }

    private protected override bool Write(IReadOnlyCollection<string> keys, IReadOnlyDictionary<string, StoredValue> values) => Problem is null;
}
