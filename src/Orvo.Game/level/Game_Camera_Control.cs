using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The camera rig: it follows its target smoothly in the horizontal plane after each frame's updates.</summary>
public sealed class Game_Camera_Control : Component
{
    public GameObject? Camera_Target;
    public readonly float Follow_Speed = 0.2f;
    public Vector3 Follow_Pos_D;

    public void Set_Target(GameObject? target) => Camera_Target = target;
}
