namespace Orvo.Desktop.Hosting;

/// <summary>The folder that holds the saved game, the log and screenshots.</summary>
internal sealed class DataFolder
{
    public const string StoreFileName = "orvo.db";
    public const string LogFileName = "orvo.log";

    private DataFolder(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public string StoreFile => System.IO.Path.Combine(Path, StoreFileName);

    public string LogFile => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>
    /// $XDG_DATA_HOME/orvo, else ~/.local/share/orvo. A relative XDG_DATA_HOME is ignored, as the XDG
    /// rules ask, because it would put the saves wherever the game happened to be started from.
    /// </summary>
    public static string DefaultPath(Func<string, string?> environment)
    {
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            dataHome = System.IO.Path.Combine(string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home, ".local", "share");
        }

        return System.IO.Path.Combine(dataHome, "orvo");
    }

    /// <summary>Creates the folder if needed; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be used.</summary>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        return new DataFolder(full);
    }

    /// <summary>The first screenshot-N.png that does not exist yet, so earlier shots are never overwritten.</summary>
    public string NextScreenshotFile()
    {
        for (var n = 1; ; n++)
        {
            var file = System.IO.Path.Combine(Path, $"screenshot-{n}.png");
            if (!File.Exists(file))
            {
                return file;
            }
        }
    }
}
