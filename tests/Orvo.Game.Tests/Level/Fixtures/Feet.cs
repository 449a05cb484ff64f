using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Level.Fixtures;

/// <summary>
/// A walker's two feet as its model carries them: tagged "FootTrigger", each with a small trigger
/// sphere and a <see cref="Foot_Trigger"/>. A test sets a foot down at a point of the track and steps
/// the frames in which physics notices; a lifted foot is high above everything.
/// </summary>
internal sealed class Feet
{
    private const float Lifted_Height = 20f;
    private const int Frames_For_A_Physics_Step = 2;

    private Feet(Foot_Trigger left, Foot_Trigger right)
    {
        Left = left;
        Right = right;
    }

    public Foot_Trigger Left { get; }

    public Foot_Trigger Right { get; }

    public static Feet Build(Transform parent) => new(Foot("Foot_L", parent), Foot("Foot_R", parent));

    public static void Put_Down(LevelHarness harness, Foot_Trigger foot, float z, float x = 0f)
    {
        foot.Transform.Position = new Vector3(x, 0.05f, z);
        harness.Step(Frames_For_A_Physics_Step);
    }

    public static void Lift(LevelHarness harness, Foot_Trigger foot)
    {
        foot.Transform.Position += new Vector3(0f, Lifted_Height, 0f);
        harness.Step(Frames_For_A_Physics_Step);
    }

    private static Foot_Trigger Foot(string name, Transform parent)
    {
        var foot = new GameObject(name, parent) { Tag = Foot_Trigger.Foot_Tag };
        foot.Transform.Position = new Vector3(0f, Lifted_Height, -10f);
        var sphere = foot.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.05f;
        var trigger = foot.AddComponent<Foot_Trigger>();
        trigger.Trigger = sphere;
        return trigger;
    }
}
