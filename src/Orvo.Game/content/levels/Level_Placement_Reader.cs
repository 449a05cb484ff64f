/*
 * Turns one JSON entry into a placement, with its problems noted under the entry's place in the
 * file. The prefab is settled first, because its own key lists decide which other keys may or must
 * be there. Null comes back only when the entry is no object or its prefab is not known; any other
 * wrong value is noted and replaced by a fallback, so the caller must look at the problems before
 * using the placement.
 */
using System.Text.Json;

namespace Orvo.Game;

/// <summary>Reads one entry of a level's "objects": the prefab, where it lies, and the values its kind takes.</summary>
internal static class Level_Placement_Reader
{
    /// <summary>
    /// A fallback is returned without a range check, so this has to stay within the 0.5 to 20 that
    /// Read allows for a length.
    /// </summary>
    public const float Default_Length = 2f;
    public const int Max_Multiply = 99;
    public const int Max_Coins = 100_000;
    public const float Max_Spin = 720f;
    public const int Max_Name_Length = 64;
    public const int Max_Title_Length = 30;
    public const int Max_Shop_Items = 3;
    public const float Min_Factor = 0.25f;
    public const float Max_Factor = 4f;
    public const int Max_Id_Length = 32;
    public const int Max_Hides = 20;
    public const float Min_Slide_Amount = 0.1f;
    public const float Max_Slide_Amount = 3f;

    // "prefab", "z" and "id" apply to every kind of object; the keys after them depend on the kind.
    private const int Keys_Of_Every_Object = 3;

    // Three items of the shop's own choosing.
    private static readonly string[] Default_Shop_Items = ["", "", ""];

    /// <summary>
    /// The order counts: Check_Keys_Of skips the first three, so a key for every kind of object
    /// goes among them and raises Keys_Of_Every_Object, and any other goes after. A key not listed
    /// is reported as unknown.
    /// </summary>
    private static readonly string[] Placement_Keys =
        ["prefab", "z", "id", "lane", "coins", "fail", "multiply", "finish_now", "length", "factor", "camera", "spin", "wear", "event", "items", "title", "auto_hide", "show", "hides", "slide", "slide_amount", "ragdoll"];

    private static readonly Dictionary<string, Level_Placement.e_Lane> Lanes = new(StringComparer.Ordinal)
    {
        ["left"] = Level_Placement.e_Lane.Left,
        ["middle"] = Level_Placement.e_Lane.Middle,
        ["right"] = Level_Placement.e_Lane.Right,
    };

    public static Level_Placement? Read(JsonElement element, string where, float track_length, List<string> problems)
    {
        var fields = new Json_Object_Reader(element, where, problems);
        if (element.ValueKind != JsonValueKind.Object)
        {
            fields.Problem("an object is written { \"prefab\": ..., \"z\": ... }");
            return null;
        }

        fields.Check_Keys(Placement_Keys);
        // Read before the prefab, so that a wrong position is reported even when the prefab is
        // unknown. Both ends count: on a track of 50, z 50 passes and 50.5 does not.
        var z = fields.Number("z", 0f, 0f, track_length, required: true);
        if (!fields.Try_Choice("prefab", Level_Prefabs.By_Name, required: true, out var prefab))
        {
            return null;
        }

        Check_Keys_Of(prefab, fields);
        var fail = fields.Flag("fail", false);
        Check_Fail_Settings(prefab, fields, fail);
        // Keys that do not apply to the prefab are read all the same: an absent one gives its
        // fallback, and a present one has been reported by Check_Keys_Of.
        return new Level_Placement(
            prefab,
            z,
            fields.Choice("lane", Lanes, Level_Placement.e_Lane.Middle),
            fields.Whole_Number("coins", 0, 0, Max_Coins),
            fail,
            fields.Whole_Number("multiply", 1, 1, Max_Multiply),
            fields.Flag("finish_now", true),
            fields.Number("length", Default_Length, 0.5f, 20f),
            fields.Number("factor", 1f, Min_Factor, Max_Factor),
            Read_Camera(fields),
            fields.Number("spin", 0f, -Max_Spin, Max_Spin),
            fields.Text("wear", "", Max_Name_Length, may_be_empty: false),
            fields.Text("event", "", Max_Name_Length, may_be_empty: false),
            Read_Offer(fields),
            Hint_Prefab.Read_Show(fields))
        {
            Id = fields.Text("id", "", Max_Id_Length, may_be_empty: false),
            Hides = fields.Texts("hides", [], 1, Max_Hides, Max_Id_Length),
            Slide = fields.Flag("slide", false),
            Slide_Amount = fields.Number("slide_amount", Level_Placement.Default_Slide_Amount, Min_Slide_Amount, Max_Slide_Amount),
            Ragdoll = fields.Flag("ragdoll", false),
        };
    }

    /// <summary>
    /// Looks only at whether a key is there, not at its value: a required key with a wrong value
    /// passes here and is reported once, when Read takes it.
    /// </summary>
    private static void Check_Keys_Of(Level_Prefab prefab, Json_Object_Reader fields)
    {
        foreach (var key in Placement_Keys.AsSpan(Keys_Of_Every_Object))
        {
            if (fields.Has(key) && !prefab.Keys.Contains(key))
            {
                fields.Problem($"'{key}' does not apply to {prefab.A_Name}");
            }
        }

        foreach (var key in prefab.Required_Keys)
        {
            if (!fields.Has(key))
            {
                fields.Problem($"'{key}' is missing: {prefab.A_Name} needs it");
            }
        }
    }

    /// <summary>How the stepping character falls on a sweet is a setting of a failing one; on a good sweet it would be lost.</summary>
    private static void Check_Fail_Settings(Level_Prefab prefab, Json_Object_Reader fields, bool fail)
    {
        // Another kind of object has these keys reported as not applying to it already.
        if (fail || !prefab.Keys.Contains("slide"))
        {
            return;
        }

        // Presence is what counts, so even "slide": false is reported on a sweet that does not
        // fail.
        foreach (var key in (string[])["slide", "slide_amount", "ragdoll"])
        {
            if (fields.Has(key))
            {
                fields.Problem($"'{key}' applies only to a failing sweet: add \"fail\": true");
            }
        }
    }

    /// <summary>A camera here means that crushing the object switches the level to it.</summary>
    private static Level_Control.e_Level_Camera? Read_Camera(Json_Object_Reader fields) =>
        fields.Try_Choice("camera", Level_File_Reader.Cameras, required: false, out var camera) ? camera : null;

    /// <summary>
    /// Built for every kind of object, so one that is no shop carries the default offer. The title
    /// may be written as "", unlike "wear" and "event", where an empty text is a problem.
    /// </summary>
    private static Level_Placement.Shop_Offer Read_Offer(Json_Object_Reader fields) => new(
        fields.Texts("items", Default_Shop_Items, 1, Max_Shop_Items, Max_Name_Length),
        fields.Text("title", "", Max_Title_Length, may_be_empty: true),
        fields.Flag("auto_hide", true));
}
