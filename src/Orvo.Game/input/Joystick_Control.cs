using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A floating joystick: where the finger goes down is the centre, the finger's offset is the stick's
/// deflection, small offsets are ignored, and a finger beyond the stick's reach drags the centre along.
/// It hears the pointer only when it sits on the input dispatcher's object.
/// </summary>
public sealed class Joystick_Control : Component, Pointer_Down_Listener, Pointer_Up_Listener, Drag_Listener
{
    private const float Same_Vector_Distance_Squared = 1e-10f;

    private Vector2 Down_Pos;
    private Vector2 Pointer_Pos;
    private readonly float Dead_Zone = 20f;
    private readonly float Joystick_Scale = 100f;
    private Vector2 Prev_Vector;
    private readonly List<Joystick_Listener> Joystick_Listeners = [];

    public Vector2 Vector { get; private set; }

    public void Add_Joystick_Listener(Joystick_Listener listener) => Joystick_Listeners.Add(listener);

    public void Remove_Joystick_Listener(Joystick_Listener listener) => Joystick_Listeners.Remove(listener);

    public void On_Pointer_Down(Vector2 pos)
    {
        Down_Pos = pos;
        Pointer_Pos = pos;
    }

    public void On_Drag(Vector2 delta)
    {
        Pointer_Pos += delta;
        Vector = Apply_Filter(Pointer_Pos - Down_Pos);
        Send_Joystick_Event();
    }

    public void On_Pointer_Up(Vector2 pos)
    {
        Vector = Vector2.Zero;
        Send_Joystick_Event();
    }

    private void Send_Joystick_Event()
    {
        if (Vector2.DistanceSquared(Vector, Prev_Vector) < Same_Vector_Distance_Squared)
        {
            return;
        }

        Prev_Vector = Vector;
        for (var i = 0; i < Joystick_Listeners.Count; i++)
        {
            Joystick_Listeners[i].On_Joystick(Vector / Joystick_Scale);
        }
    }

    private Vector2 Apply_Filter(Vector2 vec)
    {
        var length_squared = vec.LengthSquared();
        if (length_squared < Dead_Zone * Dead_Zone)
        {
            return Vector2.Zero;
        }

        if (length_squared > Joystick_Scale * Joystick_Scale)
        {
            var capped = Vector2.Normalize(vec) * Joystick_Scale;
            Move_Joystick_Center(vec, capped);
            return capped;
        }

        return vec;
    }

    /// <summary>Pulls the centre after a finger that went beyond the stick's reach.</summary>
    private void Move_Joystick_Center(Vector2 cur_vec, Vector2 nor_vec) => Down_Pos += cur_vec - nor_vec;
}
