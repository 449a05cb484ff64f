using System.Numerics;
using Orvo.Engine.Input;

namespace Orvo.Game;

/// <summary>
/// The bot's one finger on the window: where it is and whether it touches, fed to the world's input
/// before each frame as a mouse would be, so the game hears it through its own touch surface.
/// </summary>
internal sealed class Bot_Finger
{
    private Vector2 _position;

    public bool Is_Down { get; private set; }

    public void Press(Vector2 at)
    {
        _position = at;
        Is_Down = true;
    }

    public void Move(float dx) => _position.X += dx;

    public void Lift() => Is_Down = false;

    public void Feed(InputState input) => input.FeedPointer(_position, Is_Down);
}
