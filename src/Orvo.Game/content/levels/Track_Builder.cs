using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The ground of a level: a cream road of three lanes along +z with faint stripes between them, low
/// curbs, grass or water to either side, and props beside the road at a steady spacing so that
/// speed is felt.
/// </summary>
internal static class Track_Builder
{
    // The road starts a little behind the player and runs on past the finish, so no edge is ever in view.
    private const float Lead_In = 8f;
    private const float Run_Out = 14f;
    private const float Stripe_Width = 0.06f;
    private const float Curb_Width = 0.16f;

    // The ground reaches past the far plane of the game's cameras to either side and ahead, so a wide
    // window shows ground to its edges and the far ground ends in the haze, never at an edge.
    private const float Ground_Reach = 200f;
    private const float Prop_Spacing = 3.5f;
    private const float Prop_Distance = 3.6f;

    public static void Build(Transform level, Level_File file)
    {
        var track = new GameObject("Track", level);
        var length = Lead_In + file.Track_Length + Run_Out;
        var middle_z = (file.Track_Length + Run_Out - Lead_In) / 2f;
        var half_road = Finish_Prefab.Road_Width / 2f;

        Level_Shapes.Add_Rigid(track, Shape.Box, Level_Palette.Road, new Vector3(Finish_Prefab.Road_Width, 0.2f, length), new Vector3(0f, -0.1f, middle_z));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var stripe_x = side * Level_Placement.Lane_Width / 2f;
            Level_Shapes.Add_Rigid(track, Shape.Box, Level_Palette.Lane_Stripe, new Vector3(Stripe_Width, 0.01f, length), new Vector3(stripe_x, 0.005f, middle_z));
            var curb_x = side * (half_road + (Curb_Width / 2f));
            Level_Shapes.Add_Rigid(track, Shape.Box, Level_Palette.Curb, new Vector3(Curb_Width, 0.12f, length), new Vector3(curb_x, 0.02f, middle_z));
            var side_x = side * (half_road + Curb_Width + (Ground_Reach / 2f));
            var ground_length = length + Ground_Reach;
            Level_Shapes.Add_Rigid(track, Shape.Plane, Ground_Color(file.Ground), new Vector3(Ground_Reach, 1f, ground_length), new Vector3(side_x, -0.04f, middle_z + (Ground_Reach / 2f)));
        }

        // Past the end of the road the ground goes on under the haze.
        var beyond_z = middle_z + (length / 2f) + (Ground_Reach / 2f);
        Level_Shapes.Add_Rigid(track, Shape.Plane, Ground_Color(file.Ground), new Vector3(Finish_Prefab.Road_Width + (2f * Curb_Width), 1f, Ground_Reach), new Vector3(0f, -0.04f, beyond_z));

        Add_Props(track.Transform, file);
    }

    private static Color Ground_Color(Level_File.e_Ground ground) => ground == Level_File.e_Ground.Water ? Level_Palette.Water : Level_Palette.Grass;

    /// <summary>Alternating sides and distances from the road, the same for every run of the level.</summary>
    private static void Add_Props(Transform track, Level_File file)
    {
        var end = file.Track_Length + Run_Out;
        var index = 0;
        for (var z = -Lead_In / 2f; z < end; z += Prop_Spacing)
        {
            var side = index % 2 == 0 ? -1f : 1f;
            var x = side * (Prop_Distance + (index % 3 * 0.9f));
            var prop = Level_Shapes.Child("Prop", track, new Vector3(x, 0f, z), new Vector3(0f, index * 37f, 0f));
            Scenery.Dress(prop, file.Ground, index);
            index++;
        }
    }
}
