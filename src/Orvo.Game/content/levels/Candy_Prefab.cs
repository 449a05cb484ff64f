using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A crushable object in candy colours: a chunky body and its trimmings. Placed with "fail", the same
/// shape turns dark, banded red and white and spiked, so it reads as dangerous by form and pattern,
/// not by colour alone.
/// </summary>
internal sealed class Candy_Prefab(string name, Candy_Part body, Candy_Part[] trims) : Level_Prefab(name)
{
    private const int Burst_Count = 24;

    /// <summary>A sweet's shadow reaches a little past its body, so it shows round the foot of it.</summary>
    private const float Shadow_Spread = 1.3f;
    private static readonly string[] Candy_Keys = ["lane", "coins", "fail", "camera", "spin", "wear", "event", "slide", "slide_amount", "ragdoll"];

    public override IReadOnlyList<string> Keys => Candy_Keys;

    public override bool Is_Crush_Object => true;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var candy = Level_Shapes.Child(Name, parent, new Vector3(placement.X, 0f, placement.Z), Vector3.Zero);
        var crush = candy.AddComponent<Crush_Object>();
        crush.Fail = placement.Fail;
        crush.Coins = placement.Coins;
        crush.Slide = placement.Slide;
        crush.Slide_Amount = placement.Slide_Amount;
        crush.Ragdoll = placement.Ragdoll;
        crush.Wear_Item = placement.Wear;
        crush.Send_Analytics_Event = placement.Event.Length > 0;
        crush.Event_Name = placement.Event;
        if (placement.Camera is { } camera)
        {
            crush.Change_Camera = true;
            crush.Level_Camera = camera;
        }

        Add_Trigger(candy);

        // Two rings only: a level may hold thousands of sweets, and each ring is a shape to draw.
        Soft_Shadow.Add(candy, body.Size.X * Shadow_Spread, body.Size.Z * Shadow_Spread, 0.28f, rings: 2);
        if (placement.Fail)
        {
            crush.Hide_Objects = [Danger_Look.Dress(candy, body)];
        }
        else
        {
            Dress(candy);
        }

        Level_Particles.Add_Burst(candy.Transform, placement.Fail ? Level_Palette.Warning_Red : body.Color, body.Offset.Y, Burst_Count);
        Add_Spin(candy, placement.Spin);
        return candy;
    }

    private void Dress(GameObject candy)
    {
        Add(candy, body);
        foreach (var trim in trims)
        {
            Add(candy, trim);
        }
    }

    /// <summary>The trigger covers the whole object, trimmings and all, so a foot on any of it stomps it.</summary>
    private void Add_Trigger(GameObject candy)
    {
        var lowest = body.Lowest;
        var highest = body.Highest;
        foreach (var trim in trims)
        {
            lowest = Vector3.Min(lowest, trim.Lowest);
            highest = Vector3.Max(highest, trim.Highest);
        }

        var trigger = candy.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = highest - lowest;
        trigger.Center = (highest + lowest) / 2f;
    }

    private static void Add(GameObject candy, Candy_Part part) => Level_Shapes.Add(candy, part.Shape, part.Color, part.Size, part.Offset);
}
