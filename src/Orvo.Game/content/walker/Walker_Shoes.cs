using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using static Orvo.Game.Walker_Proportions;
using static Orvo.Game.Walker_Shapes;

namespace Orvo.Game;

/// <summary>
/// The two pairs of shoes: red high heels, worn from the start, and white skates on purple wheels for
/// fever mode. Both stand on the ground from the same ankle height. Each pair is put on and taken off
/// by one object, "High_Heels" and "Skates" below the animated object (<see cref="Shoe_Pair"/>).
/// </summary>
internal static class Walker_Shoes
{
    public const string High_Heels = "High_Heels";
    public const string Skates = "Skates";

    // The ground, seen from the ankle of a foot held level.
    private const float Sole = -Ankle_Height;

    /// <returns>The object of the high heels (shown) and of the skates (hidden).</returns>
    public static (GameObject High_Heels, GameObject Skates) Build(Transform character, Transform left_foot, Transform right_foot)
    {
        var heels = Pair(High_Heels, character, Heel(left_foot, -1f), Heel(right_foot, 1f));
        var skates = Pair(Skates, character, Skate(left_foot, -1f), Skate(right_foot, 1f));
        skates.SetActive(false);
        return (heels, skates);
    }

    private static GameObject Pair(string name, Transform character, GameObject left, GameObject right)
    {
        var pair = new GameObject(name, character);
        pair.AddComponent<Shoe_Pair>()._pieces = [left, right];
        return pair;
    }

    private static GameObject Heel(Transform foot, float side)
    {
        var suffix = Walker_Paths.Suffix(side);
        var heel = Part("Heel" + suffix, foot, Vector3.Zero);
        Add(heel, Shape.Cylinder, Walker_Palette.Heels, new Vector3(0.16f, 0.035f, 0.16f), Vector3.Zero);
        Add(heel, Shape.Cylinder, Walker_Palette.Heel_Sole, new Vector3(0.035f, 0.12f, 0.035f), new Vector3(0f, Sole + 0.06f, -0.06f));
        var pump = Part("Pump" + suffix, heel, new Vector3(0f, -0.085f, 0.05f), new Vector3(20f, 0f, 0f));
        Add(pump, Shape.Box, Walker_Palette.Heels, new Vector3(0.13f, 0.075f, 0.2f), Vector3.Zero);
        Add(pump, Shape.Sphere, Walker_Palette.Heels, new Vector3(0.13f, 0.075f, 0.11f), new Vector3(0f, 0f, 0.1f));
        return heel.GameObject;
    }

    private static GameObject Skate(Transform foot, float side)
    {
        var suffix = Walker_Paths.Suffix(side);
        var skate = Part("Skate" + suffix, foot, Vector3.Zero);
        Add(skate, Shape.Box, Walker_Palette.Skate_Boot, new Vector3(0.17f, 0.17f, 0.26f), new Vector3(0f, -0.03f, 0.03f));
        Add(skate, Shape.Sphere, Walker_Palette.Skate_Boot, new Vector3(0.17f, 0.12f, 0.12f), new Vector3(0f, -0.06f, 0.16f));
        Add(skate, Shape.Cylinder, Walker_Palette.Skate_Trim, new Vector3(0.18f, 0.05f, 0.18f), new Vector3(0f, 0.06f, -0.01f));
        Add(skate, Shape.Box, Walker_Palette.Skate_Trim, new Vector3(0.11f, 0.03f, 0.32f), new Vector3(0f, Sole + 0.055f, 0.04f));

        // Wheels roll along the track, so their axles run across it: the part is turned to lay its cylinders on their side.
        var wheels = Part("Wheels" + suffix, skate, Vector3.Zero, new Vector3(0f, 0f, 90f));
        const float wheel = 0.07f;
        foreach (var z in (ReadOnlySpan<float>)[-0.07f, 0.15f])
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.05f, 0.05f])
            {
                // Turned a quarter about z, the part's x is the track's height and its y the track's x, reversed.
                Add(wheels, Shape.Cylinder, Walker_Palette.Wheels, new Vector3(wheel, 0.045f, wheel), new Vector3(Sole + (wheel / 2f), -x, z));
            }
        }

        skate.GameObject.SetActive(false);
        return skate.GameObject;
    }
}
