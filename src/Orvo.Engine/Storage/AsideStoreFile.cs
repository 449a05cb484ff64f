using System.Globalization;

namespace Orvo.Engine.Storage;

/// <summary>
/// Names and moves store files kept next to the store: a damaged file put out of the way, or a copy of
/// an older saved game made before it is overwritten. The name says why and when
/// (<c>orvo.db.damaged-20261223-064500</c>), and a moved file takes its write-ahead log and
/// shared-memory files with it under the matching names, so SQLite tools can still open the set.
/// </summary>
internal static class AsideStoreFile
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Returns the new name of the file; throws <see cref="IOException"/> when it cannot be moved.</summary>
    public static string MoveAside(string path, string why, TimeProvider time)
    {
        var target = FreeName(path, why, time);
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, target + companion);
            }
        }

        return target;
    }

    /// <summary>A name next to <paramref name="path"/> that no file holds yet, nor its companions.</summary>
    public static string FreeName(string path, string why, TimeProvider time)
    {
        var stamp = time.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = $"{path}.{why}-{stamp}";

        // Two files put aside within one second must not overwrite each other.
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
