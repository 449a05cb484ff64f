/*
 * Builds a shop spot in the placement's lane: a trigger that carries the placement's offer, a
 * still pad on the road and a turning bag above it. The trigger and pad sit on the returned object
 * itself, while the bag is a child with its own rotator, so only the bag turns.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A shopping bag with a gold coin on it, turning on a round pad; stepping on the pad opens the in-level shop.</summary>
internal sealed class Shop_Prefab() : Level_Prefab("shop")
{
    private const float Bag_Spin = 60f;
    private const float Bag_Scale = 1.35f;
    private const float Pad_Height = 0.08f;
    private static readonly Vector3 Bag_Size = new(0.62f, 0.55f, 0.34f);
    private static readonly string[] Shop_Keys = ["lane", "items", "title", "auto_hide"];

    public override IReadOnlyList<string> Keys => Shop_Keys;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var shop = Level_Shapes.Child(Name, parent, new Vector3(placement.X, 0f, placement.Z), Vector3.Zero);
        var trigger = shop.AddComponent<Stomp_Shop_Trigger>();
        // Spread into a new collection, so the trigger does not hold the offer's own list.
        trigger.Item_Names = [.. placement.Offer.Items];
        trigger.Shop_Title = placement.Offer.Title;
        trigger.Auto_Hide = placement.Offer.Auto_Hide;
        Stompable_Spot.Add_Trigger(shop);
        Add_Pad(shop);
        Build_Bag(shop.Transform);
        return shop;
    }

    /// <summary>A round teal pad with a cream rim, flat on the road.</summary>
    private static void Add_Pad(GameObject shop)
    {
        // The rim is wider than the pad but lower (0.048 against 0.08), so it shows as a ring 0.1
        // wide around it. Each is raised by half its own height to rest on the road.
        Level_Shapes.Add_Rigid(shop, Shape.Cylinder, Level_Palette.Cream, new Vector3(1.3f, Pad_Height * 0.6f, 1.3f), new Vector3(0f, Pad_Height * 0.3f, 0f));
        Level_Shapes.Add_Rigid(shop, Shape.Cylinder, Level_Palette.Candy_Teal, new Vector3(1.1f, Pad_Height, 1.1f), new Vector3(0f, Pad_Height / 2f, 0f));
    }

    private static void Build_Bag(Transform shop)
    {
        var bag = Level_Shapes.Child("Bag", shop, new Vector3(0f, Pad_Height, 0f), Vector3.Zero);
        // Scales everything below the bag, coins included: the body's 0.55 comes out about 0.74
        // high. Sizes and offsets in this method are before scaling.
        bag.Transform.LocalScale = new Vector3(Bag_Scale);
        bag.AddComponent<Object_Rotator>().Rotation = new Vector3(0f, Bag_Spin, 0f);
        Level_Shapes.Add_Rigid(bag, Shape.Box, Level_Palette.Candy_Pink, Bag_Size, new Vector3(0f, Bag_Size.Y / 2f, 0f));
        // The with expression binds before the plus, giving 0.64 by 0.06 by 0.36: a trim that
        // overhangs the bag by 0.01 on each side.
        Level_Shapes.Add_Rigid(bag, Shape.Box, Level_Palette.Cream, Bag_Size with { Y = 0.06f } + new Vector3(0.02f, 0f, 0.02f), new Vector3(0f, Bag_Size.Y, 0f));

        // The handle: two posts and a bar over the bag's mouth.
        var handle_top = Bag_Size.Y + 0.22f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each post runs from the mouth at 0.55 to the handle's top at 0.77. The bar's 0.35 is
            // the span between the posts' outer edges.
            Level_Shapes.Add_Rigid(bag, Shape.Box, Level_Palette.Cream, new Vector3(0.05f, 0.22f, 0.05f), new Vector3(side * 0.15f, handle_top - 0.11f, 0f));
        }

        Level_Shapes.Add_Rigid(bag, Shape.Box, Level_Palette.Cream, new Vector3(0.35f, 0.05f, 0.05f), new Vector3(0f, handle_top, 0f));

        // A coin on either face, standing up like a label.
        foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A quarter turn about X points the cylinder's axis along Z, so its flat side faces
            // outwards. Its centre lies on the bag's face, leaving half its thickness showing.
            var coin = Level_Shapes.Child("Coin", bag.Transform, new Vector3(0f, Bag_Size.Y * 0.5f, face * Bag_Size.Z / 2f), new Vector3(90f, 0f, 0f));
            Level_Shapes.Add_Rigid(coin, Shape.Cylinder, Level_Palette.Coin_Rim, new Vector3(0.3f, 0.03f, 0.3f), Vector3.Zero);
            // Narrower but 0.01 thicker than the rim, so the gold stands out in front of it
            // instead of being covered.
            Level_Shapes.Add_Rigid(coin, Shape.Cylinder, Level_Palette.Gold, new Vector3(0.22f, 0.04f, 0.22f), Vector3.Zero);
        }
    }
}
