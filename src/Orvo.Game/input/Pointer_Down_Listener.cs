using System.Numerics;

namespace Orvo.Game;

/// <summary>Hears a finger go down, at its position in screen pixels.</summary>
public interface Pointer_Down_Listener
{
    void On_Pointer_Down(Vector2 pos);
}
