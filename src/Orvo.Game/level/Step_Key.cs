using System.Numerics;
using Orvo.Engine.Input;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The up arrow of the desktop as the finger of a stepping level: held, it lifts the next foot, let go,
/// it drops it. It reaches the game through the input dispatcher, so it counts only while input is on.
/// </summary>
public sealed class Step_Key : Component
{
    private bool _held;

    protected override void Update()
    {
        var held = World.Input.IsKeyHeld(Key.Up) || World.Input.WasKeyPressed(Key.Up);
        if (held == _held)
        {
            return;
        }

        _held = held;
        if (held)
        {
            Orvo.Input_Control.On_Pointer_Down(Vector2.Zero);
        }
        else
        {
            Orvo.Input_Control.On_Pointer_Up(Vector2.Zero);
        }
    }
}
