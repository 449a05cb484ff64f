namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Finds the outside programs the desktop tests drive, so a missing one skips a test instead of failing it.</summary>
internal static class Tools
{
    public static string? Find(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The first of the programs that is not installed, or null when all are.</summary>
    public static string? Missing(params string[] names)
    {
        foreach (var name in names)
        {
            if (Find(name) is null)
            {
                return name;
            }
        }

        return null;
    }
}
