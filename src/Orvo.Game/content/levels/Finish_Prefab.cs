using System.Globalization;
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A finish block across the whole road, labelled with its multiplier and warmer in colour the higher it pays.</summary>
internal sealed class Finish_Prefab() : Level_Prefab("finish")
{
    public const float Road_Width = 4.5f;
    private const float Height = 0.3f;
    private const float Seam = 0.08f;

    // A foot touches a block's volume with the front of its own while its middle is still nearer the
    // block before; the volume starts this far inside the block, so the block a foot enters is the nearest.
    private const float Foot_Reach = 0.3f;

    // A block too short for that keeps this much volume around its middle.
    private const float Least_Depth = 0.1f;
    private const int Gold_At = 5;
    private const int Burst_Count = 30;
    private static readonly string[] Finish_Keys = ["multiply", "finish_now", "length"];
    private static readonly string[] Finish_Required_Keys = ["multiply"];

    public override IReadOnlyList<string> Keys => Finish_Keys;

    public override IReadOnlyList<string> Required_Keys => Finish_Required_Keys;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var block = Level_Shapes.Child($"Finish_x{placement.Multiply}", parent, new Vector3(0f, 0f, placement.Z), Vector3.Zero);
        var finish = block.AddComponent<Finish_Block>();
        finish.Multiply = placement.Multiply;
        finish.Finish_On_Step = placement.Finish_Now;

        var trigger = block.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Road_Width, Height * 2f, Trigger_Depth(placement.Length));
        trigger.Center = new Vector3(0f, Height, 0f);

        // A seam between blocks in a row shows where one multiplier ends and the next begins.
        var size = new Vector3(Road_Width, Height, placement.Length - Seam);
        Level_Shapes.Add_Rigid(block, Shape.Box, Warmth(placement.Multiply), size, new Vector3(0f, Height / 2f, 0f));
        var text = "x" + placement.Multiply.ToString(CultureInfo.InvariantCulture);
        Block_Label.Build(block.Transform, new Vector3(0f, Height, 0f), text, Level_Palette.Label);
        Level_Particles.Add_Burst(block.Transform, Level_Palette.Gold, Height, Burst_Count);
        return block;
    }

    private static float Trigger_Depth(float length) => MathF.Max(length - (2f * Foot_Reach), Least_Depth);

    /// <summary>Grey for x1, warming to gold at x5 and beyond.</summary>
    private static Color Warmth(int multiply) =>
        Color.Lerp(Level_Palette.Finish_Low, Level_Palette.Gold, Math.Clamp((multiply - 1f) / (Gold_At - 1f), 0f, 1f));
}
