using System.Numerics;

namespace Orvo.Game;

/// <summary>Hears a finger go up, at its position in screen pixels.</summary>
public interface Pointer_Up_Listener
{
    void On_Pointer_Up(Vector2 pos);
}
