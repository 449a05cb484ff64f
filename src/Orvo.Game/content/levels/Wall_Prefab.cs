using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The wall behind the finish blocks. It is a crush object that ends the level: as a success at the
/// multiplier reached on the blocks before it, or as a failure when none was reached. It keeps its form.
/// </summary>
internal sealed class Wall_Prefab() : Level_Prefab("wall")
{
    private const float Width = 4.8f;
    private const float Height = 2.6f;
    private const float Depth = 0.5f;
    private const float Trim = 0.25f;
    private const int Burst_Count = 40;

    public override IReadOnlyList<string> Keys => [];

    public override bool Is_Crush_Object => true;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var wall = Level_Shapes.Child("Finish_Wall", parent, new Vector3(0f, 0f, placement.Z), Vector3.Zero);
        wall.AddComponent<Crush_Object>().Fail = true;

        var trigger = wall.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Width, Height + Trim, Depth + 0.1f);
        trigger.Center = new Vector3(0f, (Height + Trim) / 2f, 0f);

        Level_Shapes.Add_Rigid(wall, Shape.Box, Level_Palette.Wall, new Vector3(Width, Height, Depth), new Vector3(0f, Height / 2f, 0f));
        var trim_size = new Vector3(Width + 0.2f, Trim, Depth + 0.1f);
        Level_Shapes.Add_Rigid(wall, Shape.Box, Level_Palette.Gold, trim_size, new Vector3(0f, Height + (Trim / 2f), 0f));
        Level_Shapes.Add_Rigid(wall, Shape.Box, Level_Palette.Gold, trim_size with { Y = Trim * 0.6f }, new Vector3(0f, Trim * 0.3f, 0f));
        Star_Shape.Build(wall.Transform, new Vector3(0f, Height * 0.55f, -Depth / 2f), 0.7f, Level_Palette.Gold);
        Level_Particles.Add_Burst(wall.Transform, Level_Palette.Gold, Height / 2f, Burst_Count);
        return wall;
    }
}
