using System.Numerics;

namespace Orvo.Game;

/// <summary>Hears a finger move, by its movement in screen pixels since the previous drag.</summary>
public interface Drag_Listener
{
    void On_Drag(Vector2 delta);
}
