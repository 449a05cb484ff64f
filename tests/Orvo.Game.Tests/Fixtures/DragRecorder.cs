using System.Numerics;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>A listener of the input dispatcher that keeps every drag it hears.</summary>
public sealed class DragRecorder : Drag_Listener
{
    public List<Vector2> Deltas { get; } = [];

    public void On_Drag(Vector2 delta) => Deltas.Add(delta);
}
