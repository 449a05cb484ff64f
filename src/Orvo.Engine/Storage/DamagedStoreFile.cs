using System.Globalization;

namespace Orvo.Engine.Storage;

/// <summary>
/// Puts a damaged store file out of the way without losing it: it is renamed next to where it was,
/// with the time it was found in the name, and its write-ahead log and shared-memory files go with it
/// under the matching names, so SQLite tools can still open the pair to rescue what is left.
/// </summary>
internal static class DamagedStoreFile
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Returns the new name of the file; throws <see cref="IOException"/> when it cannot be moved.</summary>
    public static string MoveAside(string path, TimeProvider time)
    {
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = FreeName($"{path}.damaged-{stamp}");
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, target + companion);
            }
        }

        return target;
    }

    // Two damaged files found within one second must not overwrite each other.
    private static string FreeName(string name)
    {
        var candidate = name;
        for (var n = 2; IsTaken(candidate); n++)
        {
            candidate = $"{name}-{n}";
        }

        return candidate;
    }

    private static bool IsTaken(string name)
    {
        foreach (var companion in Companions)
        {
            if (File.Exists(name + companion))
            {
                return true;
            }
        }

        return false;
    }
}
