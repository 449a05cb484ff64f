namespace Orvo.Bench;

/// <summary>A copy of the shipped level files in a folder of its own, with the first level's file replaced.</summary>
internal sealed class CrowdedFolder : IDisposable
{
    private readonly DirectoryInfo _folder;

    private CrowdedFolder(DirectoryInfo folder)
    {
        _folder = folder;
    }

    public string Path => _folder.FullName;

    public static CrowdedFolder Write(string first_level)
    {
        var shipped = ShippedLevel.Shipped_Folder();
        var folder = Directory.CreateTempSubdirectory("orvo-crowded-level-");
        foreach (var file in Directory.GetFiles(shipped, "*.json"))
        {
            File.Copy(file, System.IO.Path.Combine(folder.FullName, System.IO.Path.GetFileName(file)));
        }

        File.WriteAllText(System.IO.Path.Combine(folder.FullName, "level_01.json"), first_level);
        return new CrowdedFolder(folder);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
