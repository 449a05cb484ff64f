using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvo.Bench;

/// <summary>
/// A copy of the shipped level files in a folder of its own, where one level is stretched as far as a
/// level file may go: its track, up to the finish, repeated end to end, so the camera sees as much as
/// on the level itself while the scene holds some 25 times the shapes.
/// </summary>
internal sealed class LongLevel : IDisposable
{
    private const float LongestTrack = 1000f;
    private static readonly string[] EndPrefabs = ["finish", "wall"];

    private readonly DirectoryInfo _folder;

    private LongLevel(DirectoryInfo folder)
    {
        _folder = folder;
    }

    public string Folder => _folder.FullName;

    /// <summary>The shipped levels with the one called <paramref name="name"/> stretched.</summary>
    public static LongLevel Write(string name)
    {
        var shipped = ShippedLevel.Shipped_Folder();
        var folder = Directory.CreateTempSubdirectory("orvo-long-level-");
        foreach (var file in Directory.GetFiles(shipped, "*.json"))
        {
            File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
        }

        var path = Path.Combine(folder.FullName, name + ".json");
        File.WriteAllText(path, Stretched(File.ReadAllText(path)));
        return new LongLevel(folder);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private static string Stretched(string text)
    {
        var level = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject();
        var objects = level["objects"]!.AsArray();
        var ends = objects.Where(o => EndPrefabs.Contains((string?)o!["prefab"])).ToList();
        var track = objects.Except(ends).ToList();
        var period = ends.Min(o => (float)o!["z"]!);
        var length = (float)level["track_length"]!;
        var copies = (int)((LongestTrack - length) / period) + 1;

        var stretched = new JsonArray();
        for (var copy = 0; copy < copies; copy++)
        {
            foreach (var item in track)
            {
                stretched.Add(Shifted(item!, copy * period));
            }
        }

        foreach (var end in ends)
        {
            stretched.Add(Shifted(end!, (copies - 1) * period));
        }

        level["objects"] = stretched;
        level["track_length"] = length + ((copies - 1) * period);
        return level.ToJsonString();
    }

    private static JsonNode Shifted(JsonNode item, float offset)
    {
        var copy = item.DeepClone();
        copy["z"] = (float)item["z"]! + offset;
        return copy;
    }
}
