/*
 * Adds rigid shapes to a prop object that the caller supplies, choosing the kind from the ground
 * and the prop's index. Nothing is random, so the same ground and index give the same prop. Any
 * ground other than water gets the trees and bushes.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The props beside the road: trees and bushes on grass, lily pads and rocks on water.</summary>
internal static class Scenery
{
    public static void Dress(GameObject prop, Level_File.e_Ground ground, int index)
    {
        // Two of the first kind, then one of the second: indices 0 and 1 give trees, 2 a bush, 3
        // and 4 trees again.
        var first_kind = index % 3 != 2;
        if (ground == Level_File.e_Ground.Water)
        {
            if (first_kind)
            {
                Lily_Pad(prop);
            }
            else
            {
                Rock(prop);
            }
        }
        else if (first_kind)
        {
            Tree(prop);
        }
        else
        {
            Bush(prop);
        }
    }

    /// <summary>
    /// The crown starts at 0.95, below the trunk's top at 1.1, so the two join.
    /// </summary>
    private static void Tree(GameObject prop)
    {
        Level_Shapes.Add_Rigid(prop, Shape.Cylinder, Level_Palette.Bark, new Vector3(0.28f, 1.1f, 0.28f), new Vector3(0f, 0.55f, 0f));
        Level_Shapes.Add_Rigid(prop, Shape.Sphere, Level_Palette.Leaf, new Vector3(1.4f, 1.3f, 1.4f), new Vector3(0f, 1.6f, 0f));
    }

    /// <summary>
    /// Centred at 0.3 with a height of 0.7, the bush sinks 0.05 below the prop's origin.
    /// </summary>
    private static void Bush(GameObject prop)
    {
        Level_Shapes.Add_Rigid(prop, Shape.Sphere, Level_Palette.Leaf, new Vector3(1.1f, 0.7f, 1f), new Vector3(0f, 0.3f, 0f));
        Level_Shapes.Add_Rigid(prop, Shape.Sphere, Level_Palette.Candy_Pink, new Vector3(0.2f, 0.2f, 0.2f), new Vector3(0.25f, 0.62f, -0.2f));
    }

    private static void Lily_Pad(GameObject prop)
    {
        Level_Shapes.Add_Rigid(prop, Shape.Cylinder, Level_Palette.Leaf, new Vector3(1.2f, 0.05f, 1.2f), new Vector3(0f, 0f, 0f));
        Level_Shapes.Add_Rigid(prop, Shape.Sphere, Level_Palette.Candy_Pink, new Vector3(0.3f, 0.22f, 0.3f), new Vector3(0.2f, 0.1f, 0.1f));
    }

    /// <summary>
    /// The rock reaches from -0.155 to 0.395, so its lower part lies under the prop's origin.
    /// </summary>
    private static void Rock(GameObject prop)
    {
        Level_Shapes.Add_Rigid(prop, Shape.Sphere, Level_Palette.Stone, new Vector3(1f, 0.55f, 0.85f), new Vector3(0f, 0.12f, 0f));
    }
}
