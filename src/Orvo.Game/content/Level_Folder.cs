namespace Orvo.Game;

/// <summary>
/// Where the level files are: the folder content/levels next to the program, or in the first folder
/// above it that has one, which is the repository when the game runs from its build output.
/// </summary>
public static class Level_Folder
{
    public static readonly string Relative_Path = Path.Combine("content", "levels");

    /// <summary>The level folder found from <paramref name="start_folder"/> upwards, or null.</summary>
    public static string? Find(string start_folder)
    {
        for (var folder = new DirectoryInfo(start_folder); folder is not null; folder = folder.Parent)
        {
            var levels = Path.Combine(folder.FullName, Relative_Path);
            if (Directory.Exists(levels))
            {
                return levels;
            }
        }

        return null;
    }
}
