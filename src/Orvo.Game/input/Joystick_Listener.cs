using System.Numerics;

namespace Orvo.Game;

/// <summary>Hears the joystick's deflection, of length 0 or from the dead zone's share up to 1.</summary>
public interface Joystick_Listener
{
    void On_Joystick(Vector2 vector);
}
