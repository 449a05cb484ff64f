using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A cracked tile of crumbly wafer on one lane: broken slabs tilted every way over a dark pit, with
/// crumbs spilt round it, so it reads as unsafe by its shape. A foot on it makes the crust fall in
/// and takes away the objects it names by their ids.
/// </summary>
internal sealed class Trap_Prefab() : Level_Prefab("trap")
{
    private const float Slab_Height = 0.08f;
    private static readonly Vector3 Pit_Size = new(1.36f, 0.02f, 1.56f);
    private static readonly string[] Trap_Keys = ["lane", "hides"];

    // Each slab: where it lies on the tile, its size across and along, its turn, and its tilt about x and z.
    private static readonly (Vector2 At, Vector2 Size, float Turn, float Tilt_X, float Tilt_Z)[] Slabs =
    [
        (new(-0.34f, -0.47f), new(0.5f, 0.46f), 6f, 3f, 4f),
        (new(0.32f, -0.5f), new(0.52f, 0.4f), -8f, -4f, -3f),
        (new(-0.37f, 0.1f), new(0.44f, 0.46f), -5f, -5f, 6f),
        (new(0.3f, 0.04f), new(0.54f, 0.44f), 11f, 4f, -5f),
        (new(-0.31f, 0.57f), new(0.52f, 0.26f), 4f, 6f, -4f),
        (new(0.34f, 0.58f), new(0.46f, 0.24f), -7f, -3f, 5f),
    ];

    private static readonly Vector3[] Crumbs =
    [
        new(-0.72f, 0.03f, -0.3f), new(0.7f, 0.025f, 0.25f), new(-0.5f, 0.03f, 0.84f), new(0.45f, 0.025f, -0.84f), new(0.74f, 0.02f, -0.62f),
    ];

    private static readonly string[] Trap_Required_Keys = ["hides"];

    public override IReadOnlyList<string> Keys => Trap_Keys;

    public override IReadOnlyList<string> Required_Keys => Trap_Required_Keys;

    public override bool Is_Crush_Object => false;

    /// <summary>The trap falls in itself as well: the level's builder adds the objects it names once they are all built.</summary>
    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var trap = Level_Shapes.Child(Name, parent, new Vector3(placement.X, 0f, placement.Z), Vector3.Zero);
        Stompable_Spot.Add_Trigger(trap);
        Level_Shapes.Add_Rigid(trap, Shape.Box, Level_Palette.Danger_Body, Pit_Size, new Vector3(0f, Pit_Size.Y / 2f, 0f));
        trap.AddComponent<FailSpace>()._failSpaces = [Build_Crust(trap.Transform)];
        return trap;
    }

    private static GameObject Build_Crust(Transform trap)
    {
        var crust = new GameObject("Crust", trap);
        foreach (var slab in Slabs)
        {
            var at = new Vector3(slab.At.X, Pit_Size.Y + (Slab_Height / 2f), slab.At.Y);
            var piece = Level_Shapes.Child("Slab", crust.Transform, at, new Vector3(slab.Tilt_X, slab.Turn, slab.Tilt_Z));
            Level_Shapes.Add_Rigid(piece, Shape.Box, Level_Palette.Trap_Crust, new Vector3(slab.Size.X, Slab_Height, slab.Size.Y), Vector3.Zero);
        }

        for (var i = 0; i < Crumbs.Length; i++)
        {
            var crumb = Level_Shapes.Child("Crumb", crust.Transform, Crumbs[i], new Vector3(0f, i * 29f, 20f));
            Level_Shapes.Add_Rigid(crumb, Shape.Box, Level_Palette.Trap_Crust, new Vector3(0.07f), Vector3.Zero);
        }

        return crust;
    }
}
