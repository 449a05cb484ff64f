using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;

namespace Orvo.Game;

/// <summary>
/// The walker's bones for the ragdoll: each moving part of the figure gets a kinematic rigid body, so
/// the animation drives it, and one solid collider around what it shows, so that it comes to rest on
/// the road by its outline once physics takes it. The colliders are no triggers and carry no tag:
/// nothing on the track answers them, and the bones of one figure never report one another. They start
/// switched off, as a walking figure needs none of them (<see cref="RagdollController"/>).
/// </summary>
internal static class Walker_Ragdoll
{
    /// <returns>The bones, the pelvis first: the body falls over about the ground below it.</returns>
    public static Rigidbody[] Build(Transform character)
    {
        var bones = new List<Rigidbody>
        {
            Box(character, Walker_Paths.Hips, new Vector3(0.6f, 0.32f, 0.5f), new Vector3(0f, -0.06f, 0f)),
            Capsule(character, Walker_Paths.Torso, 0.2f, 0.56f, new Vector3(0f, 0.28f, 0f)),
            Sphere(character, Walker_Paths.Head, Head_Size * 0.54f, new Vector3(0f, Head_Size * 0.5f, -0.02f)),
        };
        foreach (var side in Sides)
        {
            bones.Add(Capsule(character, Walker_Paths.Arm(side), 0.065f, Upper_Arm_Length + 0.04f, new Vector3(0f, -Upper_Arm_Length / 2f, 0f)));
            bones.Add(Capsule(character, Walker_Paths.Forearm(side), 0.07f, Forearm_Length + 0.1f, new Vector3(0f, -(Forearm_Length + 0.04f) / 2f, 0f)));
            bones.Add(Capsule(character, Walker_Paths.Thigh(side), 0.095f, Thigh_Length + 0.06f, new Vector3(0f, -Thigh_Length / 2f, 0f)));
            bones.Add(Capsule(character, Walker_Paths.Shin(side), 0.075f, Shin_Length + 0.04f, new Vector3(0f, -Shin_Length / 2f, 0f)));

            // The shoe, from the ankle down to the sole.
            bones.Add(Box(character, Walker_Paths.Foot(side), new Vector3(0.14f, Ankle_Height, 0.26f), new Vector3(0f, -Ankle_Height / 2f, 0.04f)));
        }

        return [.. bones];
    }

    private static Rigidbody Box(Transform character, string path, Vector3 size, Vector3 center)
    {
        var bone = Bone(character, path);
        bone.GameObject.AddComponent(new BoxCollider { Size = size, Center = center, Enabled = false });
        return bone;
    }

    private static Rigidbody Capsule(Transform character, string path, float radius, float height, Vector3 center)
    {
        var bone = Bone(character, path);
        bone.GameObject.AddComponent(new CapsuleCollider { Radius = radius, Height = height, Center = center, Enabled = false });
        return bone;
    }

    private static Rigidbody Sphere(Transform character, string path, float radius, Vector3 center)
    {
        var bone = Bone(character, path);
        bone.GameObject.AddComponent(new SphereCollider { Radius = radius, Center = center, Enabled = false });
        return bone;
    }

    private static Rigidbody Bone(Transform character, string path)
    {
        var part = character;
        foreach (var name in path.Split('/'))
        {
            part = part.Find(name)!;
        }

        return part.GameObject.AddComponent(new Rigidbody { IsKinematic = true });
    }
}
