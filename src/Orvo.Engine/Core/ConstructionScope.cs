namespace Orvo.Engine.Core;

/// <summary>Closes a construction scope of the lifecycle; see <see cref="Lifecycle.Construct"/>.</summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly Lifecycle? _lifecycle;

    internal ConstructionScope(Lifecycle lifecycle)
    {
        _lifecycle = lifecycle;
    }

    public void Dispose() => _lifecycle?.EndConstruction();
}
