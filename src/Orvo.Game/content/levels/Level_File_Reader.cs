/*
 * Parses the text of a level and builds the level in one pass: Read opens the JSON, and Read_Level
 * takes its fields in turn, handing each object of the lists to Level_Placement_Reader. Problems
 * go to one list that the steps share, while fallbacks keep the reading going; if that list has
 * grown by the end, the result is null. Order matters: objects are counted before one is read, the
 * track length comes before the positions it bounds, and named ids are checked after both lists.
 */
using System.Text.Json;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;

namespace Orvo.Game;

/// <summary>
/// Turns the text of a level file into a <see cref="Level_File"/>. Everything wrong with it is noted,
/// each problem saying where it is, and then no level comes out: half a level would play wrongly.
/// </summary>
public static class Level_File_Reader
{
    public const float Min_Tempo = 30f;
    public const float Max_Tempo = 240f;
    public const float Min_Track_Length = 5f;
    /// <summary>
    /// Also the fallback for a missing or wrong track length. Being the longest allowed, it keeps
    /// objects from being reported as beyond a track whose end is unknown: one at z 300 then gives
    /// no second problem.
    /// </summary>
    public const float Max_Track_Length = 1000f;

    /// <summary>Every object of the file, the finish layouts' too: enough to fill the longest track ten to a unit.</summary>
    public const int Max_Objects = 10_000;

    /// <summary>
    /// Level_Placement_Reader looks up an object's camera here as well, so an entry added here is
    /// accepted in both places. Case counts: "cam_00" is a problem.
    /// </summary>
    internal static readonly Dictionary<string, Level_Control.e_Level_Camera> Cameras = new(StringComparer.Ordinal)
    {
        ["Cam_00"] = Level_Control.e_Level_Camera.Cam_00,
        ["Cam_01"] = Level_Control.e_Level_Camera.Cam_01,
        ["Cam_02"] = Level_Control.e_Level_Camera.Cam_02,
    };

    /// <summary>
    /// A key that Read_Level reads must stand here too, or Check_Keys reports it as unknown and a
    /// file that uses it is refused.
    /// </summary>
    private static readonly string[] Level_Keys = ["tempo", "sky", "camera", "track_length", "ground", "character", "objects", "finish_sets"];
    private static readonly string[] Sky_Keys = ["top", "bottom"];

    private static readonly Dictionary<string, Level_File.e_Ground> Grounds = new(StringComparer.Ordinal)
    {
        ["grass"] = Level_File.e_Ground.Grass,
        ["water"] = Level_File.e_Ground.Water,
    };

    private static readonly Dictionary<string, Level_File.e_Character> Characters = new(StringComparer.Ordinal)
    {
        ["walker"] = Level_File.e_Character.Walker,
        ["stepping"] = Level_File.e_Character.Stepping,
    };

    // Designers keep notes in their files and leave a comma after the last entry.
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The level, or null with what is wrong added to <paramref name="problems"/>.</summary>
    public static Level_File? Read(string text, List<string> problems)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException exception)
        {
            problems.Add($"the text is not JSON: {exception.Message}");
            return null;
        }

        // The elements are views into the document and cannot be used once it is disposed, so the
        // level is built inside this block and must not hold on to a JsonElement.
        using (document)
        {
            return Read_Level(document.RootElement, problems);
        }
    }

    private static Level_File? Read_Level(JsonElement root, List<string> problems)
    {
        // Looking up a key on an element that is not an object throws, so this test comes before
        // the count and the reader.
        if (root.ValueKind != JsonValueKind.Object)
        {
            problems.Add("a level is a JSON object { \"tempo\": ..., \"track_length\": ..., \"objects\": [...] }");
            return null;
        }

        // The caller's list may hold problems already, so success is judged by whether it has
        // grown, not by whether it is empty.
        var known_problems = problems.Count;
        var fields = new Json_Object_Reader(root, "", problems);
        if (Count_Objects(root) is var count and > Max_Objects)
        {
            // Not one of them is read: building them would cost what the limit is there to spare.
            fields.Problem($"there are {count} objects, the finish layouts' included; a level holds at most {Max_Objects}");
            return null;
        }

        fields.Check_Keys(Level_Keys);
        var tempo = fields.Number("tempo", Min_Tempo, Min_Tempo, Max_Tempo, required: true);
        var sky = Read_Sky(fields, problems);
        var camera = fields.Choice("camera", Cameras, Level_Control.e_Level_Camera.Cam_00);
        var track_length = fields.Number("track_length", Max_Track_Length, Min_Track_Length, Max_Track_Length, required: true);
        var ground = fields.Choice("ground", Grounds, Level_File.e_Ground.Grass);
        var character = fields.Choice("character", Characters, Level_File.e_Character.Walker);
        // One set of ids serves the whole file, so an id used in "objects" and again in any finish
        // layout counts as given twice, even if that layout is not in play.
        var ids = new Level_Object_Ids(problems);
        var placements = Read_Objects(fields, track_length, ids, problems);
        var finish_sets = Read_Finish_Sets(fields, track_length, ids, problems);
        ids.Check_Named();
        // Both checks see just the placements that could be built: if the only finish block has a
        // misspelt prefab, the file is told of that and also of having no end.
        Check_Crush_Object(fields, placements, finish_sets);
        Check_End(fields, placements, finish_sets);
        return problems.Count == known_problems ? new Level_File(tempo, sky, camera, track_length, ground, placements, finish_sets, character) : null;
    }

    /// <summary>No sky keeps the sky of the level before.</summary>
    private static SkyMaterial? Read_Sky(Json_Object_Reader fields, List<string> problems)
    {
        // An absent key gives null without a problem; a written "sky": null is found, is neither
        // object nor text, and is refused below.
        if (!fields.Find("sky", required: false, out var sky))
        {
            return null;
        }

        if (sky.ValueKind == JsonValueKind.Object)
        {
            var colours = new Json_Object_Reader(sky, "sky", problems);
            colours.Check_Keys(Sky_Keys);
            return new SkyMaterial("Custom", colours.Colour("top", Color.White), colours.Colour("bottom", Color.White));
        }

        var preset = sky.ValueKind == JsonValueKind.String ? SkyMaterial.FindPreset(sky.GetString()!) : null;
        if (preset is null)
        {
            fields.Problem($"'sky' must be \"Day\", \"Dusk\", \"Night\" or {{ \"top\": \"#RRGGBB\", \"bottom\": \"#RRGGBB\" }}, not {sky.GetRawText()}");
        }

        return preset;
    }

    /// <summary>
    /// Gives an empty list, with a problem, when the key is missing or holds no list. A written []
    /// passes here, but then the first finish layout must supply both the crush object and the end.
    /// </summary>
    private static List<Level_Placement> Read_Objects(Json_Object_Reader fields, float track_length, Level_Object_Ids ids, List<string> problems)
    {
        if (!fields.Find("objects", required: true, out var objects))
        {
            return [];
        }

        if (objects.ValueKind != JsonValueKind.Array)
        {
            fields.Problem("'objects' must be a list [ { \"prefab\": ..., \"z\": ... }, ... ]");
            return [];
        }

        return Read_Placements(objects, "objects", track_length, ids, problems);
    }

    /// <summary>Finish layouts, each a list of objects like "objects"; without them the finish is among the objects.</summary>
    private static List<IReadOnlyList<Level_Placement>> Read_Finish_Sets(Json_Object_Reader fields, float track_length, Level_Object_Ids ids, List<string> problems)
    {
        var finish_sets = new List<IReadOnlyList<Level_Placement>>();
        if (!fields.Find("finish_sets", required: false, out var sets))
        {
            return finish_sets;
        }

        if (sets.ValueKind != JsonValueKind.Array || sets.GetArrayLength() == 0)
        {
            fields.Problem("'finish_sets' must be a list of finish layouts [ [ { \"prefab\": ..., \"z\": ... }, ... ], ... ]");
            return finish_sets;
        }

        var index = 0;
        foreach (var set in sets.EnumerateArray())
        {
            // The index moves on for a refused layout too, so the name gives the place in the
            // file, counted from zero: finish_sets[2] is the third one written.
            var where = $"finish_sets[{index++}]";
            if (set.ValueKind == JsonValueKind.Array && set.GetArrayLength() > 0)
            {
                finish_sets.Add(Read_Placements(set, where, track_length, ids, problems));
            }
            else
            {
                problems.Add($"{where}: a finish layout is a list of objects [ {{ \"prefab\": ..., \"z\": ... }}, ... ]");
            }
        }

        return finish_sets;
    }

    /// <summary>
    /// Names each entry by its place, as in objects[4] or finish_sets[1][0], and leaves out those
    /// that give no placement. An entry with a known prefab but a wrong value still comes back,
    /// with a fallback in its place.
    /// </summary>
    private static List<Level_Placement> Read_Placements(JsonElement list, string where, float track_length, Level_Object_Ids ids, List<string> problems)
    {
        var placements = new List<Level_Placement>();
        var index = 0;
        foreach (var element in list.EnumerateArray())
        {
            var where_placed = $"{where}[{index++}]";
            var placement = Level_Placement_Reader.Read(element, where_placed, track_length, problems);
            if (placement is not null)
            {
                placements.Add(placement);
                // An object left out above registers no id, so a trap that hides it is reported as
                // well.
                ids.Add(placement, where_placed);
            }
        }

        return placements;
    }

    /// <summary>
    /// Adds up list lengths without reading an object: 9,990 objects and two layouts of 6 make
    /// 10,002, over the limit. What is not a list counts as none and is left for the later steps to
    /// report.
    /// </summary>
    private static int Count_Objects(JsonElement root)
    {
        var count = 0;
        if (root.TryGetProperty("objects", out var objects) && objects.ValueKind == JsonValueKind.Array)
        {
            count += objects.GetArrayLength();
        }

        if (root.TryGetProperty("finish_sets", out var sets) && sets.ValueKind == JsonValueKind.Array)
        {
            foreach (var set in sets.EnumerateArray())
            {
                count += set.ValueKind == JsonValueKind.Array ? set.GetArrayLength() : 0;
            }
        }

        return count;
    }

    /// <summary>A walk with nothing to end it on would go on for ever: the track in play needs a finish block or a wall.</summary>
    private static void Check_End(Json_Object_Reader fields, List<Level_Placement> placements, List<IReadOnlyList<Level_Placement>> finish_sets)
    {
        // Only the first layout is looked at, so a wall in the second does not count as an end.
        if (!Level_File.In_Play(placements, finish_sets).Any(placement => placement.Prefab.Name is "finish" or "wall"))
        {
            fields.Problem("the track has no end: a level needs a \"finish\" or a \"wall\" to end on, among the objects or in the first finish layout");
        }
    }

    /// <summary>The objects and the first finish layout, which is the one that plays, must hold a crush object.</summary>
    private static void Check_Crush_Object(Json_Object_Reader fields, List<Level_Placement> placements, List<IReadOnlyList<Level_Placement>> finish_sets)
    {
        if (!Level_File.In_Play(placements, finish_sets).Any(placement => placement.Prefab.Is_Crush_Object))
        {
            fields.Problem($"there is no crush object: a level needs at least one of {Json_Object_Reader.Quoted_List(Level_Prefabs.Crush_Object_Names)}");
        }
    }
}
