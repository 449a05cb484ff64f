/*
 * Holds the one table that turns a prefab name from a level file into the object that lists its
 * keys and builds it. The static field fills it through Catalogue, which gathers the candy kinds
 * put together here from coloured parts and the kinds that have classes of their own. Names are
 * compared ordinally, so "Can" does not find "can". Crush_Object_Names filters the same table, so
 * a kind added to the catalogue shows up there without further work.
 */
using System.Numerics;
using Orvo.Engine.Rendering;

namespace Orvo.Game;

/// <summary>Every kind of object a level file can place, by the name the file uses.</summary>
public static class Level_Prefabs
{
    /// <summary>
    /// Filled when the type is initialised, so an exception in Catalogue surfaces at the first use
    /// of this class as a TypeInitializationException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Level_Prefab> By_Name = Catalogue();

    /// <summary>
    /// Lazy: each enumeration walks the table again and asks every prefab for its own flag.
    /// </summary>
    public static IEnumerable<string> Crush_Object_Names
    {
        get
        {
            foreach (var prefab in By_Name.Values)
            {
                if (prefab.Is_Crush_Object)
                {
                    yield return prefab.Name;
                }
            }
        }
    }

    private static Dictionary<string, Level_Prefab> Catalogue()
    {
        // A kind missing from this array cannot be found by name, even if its class exists.
        Level_Prefab[] prefabs = [Can(), Gift_Box(), Fruit(), Cake(), Sweet(), new Ticket_Prefab(), new Finish_Prefab(), new Wall_Prefab(), new Pitch_Prefab(), new Shop_Prefab(), new Airport_Prefab(), new Fever_Zone_Prefab(), new Speed_Zone_Prefab(), new Wide_Zone_Prefab(), new Hint_Prefab(), new Trap_Prefab()];
        var by_name = new Dictionary<string, Level_Prefab>(StringComparer.Ordinal);
        foreach (var prefab in prefabs)
        {
            // Add throws on a name already present, so two kinds cannot silently share one name.
            by_name.Add(prefab.Name, prefab);
        }

        return by_name;
    }

    /// <summary>
    /// Offsets are part centres: the body is 0.9 high and centred at 0.45, so it stands on the
    /// ground. The band is 0.02 wider, or it would be hidden inside the body.
    /// </summary>
    private static Candy_Prefab Can() => new(
        "can",
        new Candy_Part(Shape.Cylinder, Level_Palette.Candy_Red, new Vector3(0.7f, 0.9f, 0.7f), new Vector3(0f, 0.45f, 0f)),
        [
            new Candy_Part(Shape.Cylinder, Level_Palette.Candy_Yellow, new Vector3(0.72f, 0.3f, 0.72f), new Vector3(0f, 0.45f, 0f)),
            new Candy_Part(Shape.Cylinder, Level_Palette.Cream, new Vector3(0.74f, 0.06f, 0.74f), new Vector3(0f, 0.9f, 0f)),
        ]);

    /// <summary>
    /// The two ribbons cross and stand 0.02 proud of the sides and top (0.77 against 0.75), which
    /// keeps their faces from coinciding with the box's.
    /// </summary>
    private static Candy_Prefab Gift_Box() => new(
        "box",
        new Candy_Part(Shape.Box, Level_Palette.Candy_Yellow, new Vector3(0.9f, 0.75f, 0.9f), new Vector3(0f, 0.375f, 0f)),
        [
            new Candy_Part(Shape.Box, Level_Palette.Candy_Teal, new Vector3(0.94f, 0.77f, 0.16f), new Vector3(0f, 0.385f, 0f)),
            new Candy_Part(Shape.Box, Level_Palette.Candy_Teal, new Vector3(0.16f, 0.77f, 0.94f), new Vector3(0f, 0.385f, 0f)),
            new Candy_Part(Shape.Sphere, Level_Palette.Candy_Teal, new Vector3(0.32f, 0.2f, 0.32f), new Vector3(0f, 0.82f, 0f)),
        ]);

    /// <summary>
    /// The stem spans 0.82 to 1.02 and so starts just inside the fruit, whose top is at 0.85.
    /// </summary>
    private static Candy_Prefab Fruit() => new(
        "fruit",
        new Candy_Part(Shape.Sphere, Level_Palette.Candy_Purple, new Vector3(0.85f, 0.85f, 0.85f), new Vector3(0f, 0.425f, 0f)),
        [
            new Candy_Part(Shape.Cylinder, Level_Palette.Bark, new Vector3(0.06f, 0.2f, 0.06f), new Vector3(0f, 0.92f, 0f)),
            new Candy_Part(Shape.Sphere, Level_Palette.Leaf, new Vector3(0.3f, 0.06f, 0.16f), new Vector3(0.13f, 0.93f, 0f)),
        ]);

    /// <summary>A wrapped sweet, short along the track, so that the stepping character's stride can carry a foot over a bad one.</summary>
    private static Candy_Prefab Sweet() => new(
        "sweet",
        new Candy_Part(Shape.Sphere, Level_Palette.Candy_Pink, new Vector3(0.44f, 0.3f, 0.34f), new Vector3(0f, 0.15f, 0f)),
        [
            new Candy_Part(Shape.Sphere, Level_Palette.Candy_Yellow, new Vector3(0.16f, 0.24f, 0.22f), new Vector3(-0.27f, 0.15f, 0f)),
            new Candy_Part(Shape.Sphere, Level_Palette.Candy_Yellow, new Vector3(0.16f, 0.24f, 0.22f), new Vector3(0.27f, 0.15f, 0f)),
        ]);

    /// <summary>
    /// The tiers overlap slightly to leave no gap: the icing ends at 0.54, the upper tier runs from
    /// 0.53 to 0.83, and the ball on top starts at 0.82.
    /// </summary>
    private static Candy_Prefab Cake() => new(
        "cake",
        new Candy_Part(Shape.Cylinder, Level_Palette.Candy_Teal, new Vector3(0.95f, 0.5f, 0.95f), new Vector3(0f, 0.25f, 0f)),
        [
            new Candy_Part(Shape.Cylinder, Level_Palette.Cream, new Vector3(0.98f, 0.08f, 0.98f), new Vector3(0f, 0.5f, 0f)),
            new Candy_Part(Shape.Cylinder, Level_Palette.Candy_Pink, new Vector3(0.6f, 0.3f, 0.6f), new Vector3(0f, 0.68f, 0f)),
            new Candy_Part(Shape.Sphere, Level_Palette.Candy_Red, new Vector3(0.22f, 0.22f, 0.22f), new Vector3(0f, 0.93f, 0f)),
        ]);
}
