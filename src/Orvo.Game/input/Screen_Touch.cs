using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The full-screen touch surface: it hands its element's pointer events, unchanged, to the input dispatcher.</summary>
public sealed class Screen_Touch : Component
{
    public void On_Pointer_Down(Vector2 pos) => Orvo.Input_Control.On_Pointer_Down(pos);

    public void On_Pointer_Up(Vector2 pos) => Orvo.Input_Control.On_Pointer_Up(pos);

    public void On_Drag(Vector2 delta) => Orvo.Input_Control.On_Drag(delta);
}
