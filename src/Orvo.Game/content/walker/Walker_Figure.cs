/*
 * Creates a tree of jointed parts and hangs coloured primitives on them, from the hips outwards
 * because a part needs its parent first. Build runs that order and hands each new transform on:
 * the hips carry the torso and legs, the torso carries the head and arms. Names and nesting must
 * match Walker_Paths, since Walker_Ragdoll follows those paths with Find and has no fallback for a
 * missing part, so the figure must be built before it. Offsets are local to the joint, with the
 * face towards positive z.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;
using static Orvo.Game.Walker_Shapes;

namespace Orvo.Game;

/// <summary>
/// The walker's body, part by part under the animated object: a big head with a ponytail, a crop
/// top and a flared skirt, bare arms and legs. Each part turns at its joint; the names are the clips'
/// paths (<see cref="Walker_Paths"/>).
/// </summary>
internal static class Walker_Figure
{
    /// <returns>The left and right feet, where the shoes and the foot triggers go.</returns>
    public static (Transform Left, Transform Right) Build(Transform character)
    {
        Add_Shadow(character);
        var hips = Part(Walker_Paths.Hips, character, new Vector3(0f, Hip_Height, 0f));
        Dress_Hips(hips);
        var torso = Part(Walker_Paths.Name(Walker_Paths.Torso), hips, Waist);
        Dress_Torso(torso);
        Build_Head(torso);
        foreach (var side in Sides)
        {
            Build_Arm(torso, side);
        }

        // The legs stay out of the loop because the caller needs each foot by its side: -1 gives
        // the left, 1 the right.
        return (Build_Leg(hips, -1f), Build_Leg(hips, 1f));
    }

    /// <summary>A soft patch of shade on the road, kept under the body by the clips as it changes lanes.</summary>
    private static void Add_Shadow(Transform character)
    {
        // A child of the character, not of the hips, so the body's own movement does not carry it.
        // At 0.012 up and 0.01 thick, its underside stays 0.007 above the ground.
        var shadow = Part(Walker_Paths.Shadow, character, new Vector3(0f, 0.012f, 0f));
        Add(shadow, Shape.Cylinder, Walker_Palette.Shadow, new Vector3(0.72f, 0.01f, 0.6f), Vector3.Zero);
    }

    private static void Dress_Hips(Transform hips)
    {
        // Three tiers that widen downwards, in two pinks, so the skirt reads as ruffles rather than a drum.
        Add(hips, Shape.Cylinder, Walker_Palette.Skirt, new Vector3(0.48f, 0.14f, 0.38f), new Vector3(0f, 0.01f, 0f));
        // Each tier begins above the bottom of the last, so no gap shows: the first ends at 0.01 -
        // 0.07 = -0.06, this one begins at -0.09 + 0.05 = -0.04.
        Add(hips, Shape.Cylinder, Walker_Palette.Skirt_Ruffle, new Vector3(0.56f, 0.1f, 0.45f), new Vector3(0f, -0.09f, 0f));
        Add(hips, Shape.Cylinder, Walker_Palette.Skirt, new Vector3(0.64f, 0.08f, 0.52f), new Vector3(0f, -0.17f, 0f));
        Add(hips, Shape.Cylinder, Walker_Palette.Belt, new Vector3(0.46f, 0.06f, 0.36f), new Vector3(0f, 0.08f, 0f));
    }

    private static void Dress_Torso(Transform torso)
    {
        Add(torso, Shape.Cylinder, Walker_Palette.Skin, new Vector3(0.34f, 0.14f, 0.26f), new Vector3(0f, 0.06f, 0f));
        Add(torso, Shape.Capsule, Walker_Palette.Top, new Vector3(0.46f, 0.4f, 0.3f), new Vector3(0f, 0.3f, 0f));
        foreach (var side in Sides)
        {
            // Sits at the arm's joint but is fixed to the torso, so the shoulder stays covered
            // while the arm swings.
            Add(torso, Shape.Sphere, Walker_Palette.Top, new Vector3(0.17f), Sided(Shoulder, side));
        }

        Add(torso, Shape.Cylinder, Walker_Palette.Skin, new Vector3(0.13f, 0.14f, 0.13f), new Vector3(0f, 0.5f, 0f));
    }

    private static void Build_Head(Transform torso)
    {
        var head = Part(Walker_Paths.Name(Walker_Paths.Head), torso, Neck);
        // At 0.48 of the head's size, not half, the skull dips about 0.015 below the neck joint
        // (0.365 - 0.38) and meets the neck.
        var centre = new Vector3(0f, Head_Size * 0.48f, 0.02f);
        Add(head, Shape.Sphere, Walker_Palette.Skin, new Vector3(Head_Size), centre);
        // Larger than the skull but set back: its front reaches 0.28 from the centre and the
        // skull's 0.38, which leaves the face bare.
        Add(head, Shape.Sphere, Walker_Palette.Hair, new Vector3(0.82f, 0.8f, 0.76f), centre + new Vector3(0f, 0.05f, -0.1f));
        Add(head, Shape.Sphere, Walker_Palette.Hair, new Vector3(0.72f, 0.24f, 0.34f), centre + new Vector3(0f, 0.28f, 0.18f));
        foreach (var side in Sides)
        {
            // The skull's surface here is about 0.356 forward, so an eye reaching 0.375 stands out
            // slightly. These depths are fixed numbers and do not follow Head_Size.
            Add(head, Shape.Sphere, Walker_Palette.Eyes, new Vector3(0.09f, 0.12f, 0.05f), centre + new Vector3(side * 0.13f, 0.02f, 0.35f));
            Add(head, Shape.Sphere, Walker_Palette.Blush, new Vector3(0.11f, 0.06f, 0.04f), centre + new Vector3(side * 0.2f, -0.08f, 0.32f));
        }

        Add(head, Shape.Sphere, Walker_Palette.Lips, new Vector3(0.11f, 0.04f, 0.04f), centre + new Vector3(0f, -0.15f, 0.35f));

        var ponytail = Part(Walker_Paths.Name(Walker_Paths.Ponytail), head, centre + new Vector3(0f, 0.26f, -0.36f));
        Add(ponytail, Shape.Sphere, Walker_Palette.Hair_Tie, new Vector3(0.16f), Vector3.Zero);
        Add(ponytail, Shape.Capsule, Walker_Palette.Hair, new Vector3(0.24f, 0.62f, 0.24f), new Vector3(0f, -0.3f, -0.04f));
    }

    private static void Build_Arm(Transform torso, float side)
    {
        var arm = Part(Walker_Paths.Name(Walker_Paths.Arm(side)), torso, Sided(Shoulder, side));
        // The capsule is 0.04 longer than the bone and centred on it, so it runs 0.02 past both
        // joints and a bent elbow stays closed.
        Add(arm, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.13f, Upper_Arm_Length + 0.04f, 0.13f), new Vector3(0f, -Upper_Arm_Length / 2f, 0f));
        var forearm = Part(Walker_Paths.Name(Walker_Paths.Forearm(side)), arm, new Vector3(0f, -Upper_Arm_Length, 0f));
        Add(forearm, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.12f, Forearm_Length + 0.03f, 0.12f), new Vector3(0f, -Forearm_Length / 2f, 0f));
        Add(forearm, Shape.Cylinder, Walker_Palette.Belt, new Vector3(0.13f, 0.03f, 0.13f), new Vector3(0f, -Forearm_Length + 0.06f, 0f));
        Add(forearm, Shape.Sphere, Walker_Palette.Skin, new Vector3(0.14f), new Vector3(0f, -Forearm_Length - 0.02f, 0f));
    }

    private static Transform Build_Leg(Transform hips, float side)
    {
        var leg = Part(Walker_Paths.Name(Walker_Paths.Leg(side)), hips, Sided(Hip_Joint, side));
        // Shares the leg's joint, so turning either part swings the limb about the same point.
        var thigh = Part(Walker_Paths.Name(Walker_Paths.Thigh(side)), leg, Vector3.Zero);
        Add(thigh, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.19f, Thigh_Length + 0.06f, 0.19f), new Vector3(0f, -Thigh_Length / 2f, 0f));
        var shin = Part(Walker_Paths.Name(Walker_Paths.Shin(side)), thigh, new Vector3(0f, -Thigh_Length, 0f));
        Add(shin, Shape.Capsule, Walker_Palette.Skin, new Vector3(0.15f, Shin_Length + 0.04f, 0.15f), new Vector3(0f, -Shin_Length / 2f, 0f));
        // The foot gets no shape here; Walker_Shoes hangs the heels and skates on it.
        return Part(Walker_Paths.Name(Walker_Paths.Foot(side)), shin, new Vector3(0f, -Shin_Length, 0f));
    }
}
