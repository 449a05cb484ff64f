/*
 * Walks up from the test's output folder to the repository's level folder and lists the level
 * names in ordinal order, so test cases come in the same order on every machine.
 */
namespace Orvo.Game.Tests.Level.Fixtures;

/// <summary>The level files that designers edit, found from the test's output folder up to the repository.</summary>
internal static class LevelFolder
{
    public static string Path { get; } = Find();

    public static IEnumerable<string> Names =>
        Directory.GetFiles(Path, "*.json").Select(System.IO.Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var levels = System.IO.Path.Combine(folder.FullName, "content", "levels");
            // Both must be present: a content/levels folder without the solution beside it is
            // passed over.
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Orvo.sln")) && Directory.Exists(levels))
            {
                return levels;
            }
        }

        throw new DirectoryNotFoundException($"No content/levels folder above {AppContext.BaseDirectory}");
    }
}
