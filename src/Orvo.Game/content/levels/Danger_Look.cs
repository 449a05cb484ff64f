using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The look of an object that must not be stepped on: a dark body with red and white bands and a row of spikes.</summary>
internal static class Danger_Look
{
    private static readonly float[] Band_Heights = [0.25f, 0.5f, 0.75f];
    private const float Band_Thickness = 0.12f;
    private const float Band_Overhang = 1.05f;
    private const int Spike_Count = 3;
    private static readonly Vector3 Spike_Size = new(0.17f, 0.17f, 0.3f);

    /// <summary>Dresses the object and returns its spikes, which go when it is crushed.</summary>
    public static GameObject Dress(GameObject owner, Candy_Part body)
    {
        Level_Shapes.Add(owner, body.Shape, Level_Palette.Danger_Body, body.Size, body.Offset);
        for (var i = 0; i < Band_Heights.Length; i++)
        {
            Add_Band(owner, body, Band_Heights[i], i % 2 == 0 ? Level_Palette.Warning_Red : Level_Palette.Warning_White);
        }

        return Add_Spikes(owner, body);
    }

    private static void Add_Band(GameObject owner, Candy_Part body, float height_share, Color color)
    {
        var height = body.Size.Y * (height_share - 0.5f);
        var width = Band_Overhang * Width_At(body, height);
        var size = new Vector3(body.Size.X * width, body.Size.Y * Band_Thickness, body.Size.Z * width);
        var shape = body.Shape == Shape.Box ? Shape.Box : Shape.Cylinder;
        Level_Shapes.Add(owner, shape, color, size, body.Offset + new Vector3(0f, height, 0f));
    }

    /// <summary>The share of its full width that a body has at a height from its middle: a ball narrows towards its poles.</summary>
    private static float Width_At(Candy_Part body, float height)
    {
        if (body.Shape != Shape.Sphere)
        {
            return 1f;
        }

        var from_middle = height / (body.Size.Y / 2f);
        return MathF.Sqrt(1f - (from_middle * from_middle));
    }

    private static GameObject Add_Spikes(GameObject owner, Candy_Part body)
    {
        var top = new Vector3(0f, body.Highest.Y + (Spike_Size.Y * 0.3f), body.Offset.Z);
        var spikes = Level_Shapes.Child("Spikes", owner.Transform, top, Vector3.Zero);
        var spacing = body.Size.X / Spike_Count;
        for (var i = 0; i < Spike_Count; i++)
        {
            var x = (i - ((Spike_Count - 1) / 2f)) * spacing;
            var spike = Level_Shapes.Child("Spike", spikes.Transform, new Vector3(x, 0f, 0f), new Vector3(0f, 0f, 45f));
            Level_Shapes.Add_Rigid(spike, Shape.Box, Level_Palette.Spike, Spike_Size, Vector3.Zero);
        }

        return spikes;
    }
}
