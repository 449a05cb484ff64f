using Orvo.Engine.Core;

namespace Orvo.Engine.Ui;

public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world)
    {
        _world = world;
    }

    /// <summary>Turns this frame's pointer changes into UI pointer events, hit-tested top down.</summary>
    internal void DispatchPointerEvents()
    {
        _ = _world;
    }
}
