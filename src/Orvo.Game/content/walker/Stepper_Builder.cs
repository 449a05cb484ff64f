using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Puts the stepping character into a level scene at the start of the track: "Stepper" with its
/// <see cref="Character_Control"/>, two feet ("Foot_L" on the −x side, "Foot_R") each with a trigger
/// sphere under the sole where a <see cref="Foot_Trigger"/> acts on what the foot comes down on, the
/// pelvis that carries the body, the head and the arms, legs stretched between them, and the camera
/// target. The feet and the pelvis are the ragdoll's bodies, kinematic until the body falls; their
/// solid colliders are no triggers and carry no tag, so nothing on the track answers them.
/// </summary>
public static class Stepper_Builder
{
    // Small enough that a stride of the character's full lead steps over a small sweet.
    private const float Foot_Trigger_Radius = 0.1f;

    private const float Hip_Width = 0.13f;

    public static Character_Control Build(Transform parent, GameObject camera_target)
    {
        var stepper = new GameObject("Stepper", parent);
        var character = stepper.AddComponent<Character_Control>();
        var left = Foot(stepper.Transform, "Foot_L", -1f);
        var right = Foot(stepper.Transform, "Foot_R", 1f);
        var pelvis = Pelvis(stepper.Transform);
        Leg(stepper.Transform, "Leg_L", pelvis, -1f, left);
        Leg(stepper.Transform, "Leg_R", pelvis, 1f, right);

        character.Foot_List = [left.GameObject, right.GameObject];
        character.Pelvis = pelvis.GameObject;
        character.Camera_Target = camera_target;
        character.Ragdoll_Bodies = [Body(pelvis, new Vector3(0.5f, 0.5f, 0.4f), new Vector3(0f, 0.2f, 0f)), Body(left, new Vector3(0.14f, 0.1f, 0.28f), Vector3.Zero), Body(right, new Vector3(0.14f, 0.1f, 0.28f), Vector3.Zero)];
        return character;
    }

    private static Transform Foot(Transform stepper, string name, float side)
    {
        var foot = Walker_Shapes.Part(name, stepper, new Vector3(side * 0.08f, 0.09f, 0f));
        Walker_Shapes.Add(foot, Shape.Box, Walker_Palette.Heels, new Vector3(0.14f, 0.1f, 0.28f), new Vector3(0f, 0f, 0.04f));
        Walker_Shapes.Add(foot, Shape.Box, Walker_Palette.Heel_Sole, new Vector3(0.15f, 0.03f, 0.3f), new Vector3(0f, -0.06f, 0.04f));
        Walker_Shapes.Add(foot, Shape.Box, Walker_Palette.Heel_Sole, new Vector3(0.05f, 0.12f, 0.05f), new Vector3(0f, -0.05f, -0.08f));

        var trigger = Walker_Shapes.Part("Foot_Trigger", foot, new Vector3(0f, -0.04f, 0.03f)).GameObject;
        trigger.Tag = Walker_Builder.Foot_Trigger_Tag;
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.Radius = Foot_Trigger_Radius;
        sphere.IsTrigger = true;
        trigger.AddComponent<Foot_Trigger>().Trigger = sphere;
        return foot;
    }

    /// <summary>The body above the hips moves with the pelvis: skirt, top, arms, and the big head with its hair seen from behind.</summary>
    private static Transform Pelvis(Transform stepper)
    {
        var pelvis = Walker_Shapes.Part("Pelvis", stepper, new Vector3(0f, 0.98f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Cylinder, Walker_Palette.Skirt, new Vector3(0.46f, 0.26f, 0.38f), new Vector3(0f, -0.02f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Cylinder, Walker_Palette.Skirt_Ruffle, new Vector3(0.5f, 0.05f, 0.42f), new Vector3(0f, -0.14f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Box, Walker_Palette.Belt, new Vector3(0.42f, 0.05f, 0.34f), new Vector3(0f, 0.12f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Capsule, Walker_Palette.Top, new Vector3(0.36f, 0.5f, 0.26f), new Vector3(0f, 0.38f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Skin, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 0.66f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Skin, new Vector3(0.5f, 0.52f, 0.48f), new Vector3(0f, 0.94f, 0f));
        Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Hair, new Vector3(0.54f, 0.5f, 0.5f), new Vector3(0f, 1.0f, -0.04f));
        Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Hair_Tie, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0f, 1.12f, -0.28f));
        Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Hair, new Vector3(0.22f, 0.3f, 0.22f), new Vector3(0f, 0.98f, -0.36f));
        foreach (var side in (float[])[-1f, 1f])
        {
            Walker_Shapes.Add(pelvis, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.09f, 0.46f, 0.09f), new Vector3(side * 0.24f, 0.3f, 0f));
            Walker_Shapes.Add(pelvis, Shape.Sphere, Walker_Palette.Top, new Vector3(0.14f, 0.14f, 0.14f), new Vector3(side * 0.21f, 0.54f, 0f));
        }

        return pelvis;
    }

    private static void Leg(Transform stepper, string name, Transform pelvis, float side, Transform foot)
    {
        var hip = Walker_Shapes.Part(name + "_Hip", pelvis, new Vector3(side * Hip_Width, -0.08f, 0f));
        var leg = Walker_Shapes.Part(name, stepper, foot.LocalPosition);
        Walker_Shapes.Add(leg, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.11f, 1f, 0.11f), Vector3.Zero);
        var stretch = leg.GameObject.AddComponent<Stepper_Leg>();
        stretch.Hip = hip;
        stretch.Foot = foot;
    }

    private static Rigidbody Body(Transform part, Vector3 size, Vector3 center)
    {
        part.GameObject.AddComponent(new BoxCollider { Size = size, Center = center });
        return part.GameObject.AddComponent(new Rigidbody { IsKinematic = true });
    }
}
