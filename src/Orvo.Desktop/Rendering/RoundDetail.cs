namespace Orvo.Desktop.Rendering;

/// <summary>
/// How many segments round a sphere or a cylinder needs at its size in the window. An outline of
/// slices segments strays from a true circle by at most its radius times 1 - cos(pi / slices); a far
/// sweet a few pixels across looks as round with 6 of them as with 24, and costs a quarter of the
/// triangles of a cylinder, a sixteenth of those of a sphere.
/// </summary>
internal static class RoundDetail
{
    /// <summary>The most the outline may stray from a circle, in pixels: less than this does not show.</summary>
    public const float Tolerance = 0.5f;

    /// <summary>The segment counts round the middle that meshes are made for, fewest first; the last is for the nearest.</summary>
    public static IReadOnlyList<int> Slices { get; } = [6, 8, 12, 16, 24];

    /// <summary>The biggest radius, in pixels, at which each of <see cref="Slices"/> still looks round.</summary>
    private static readonly float[] LargestRadius = [.. Slices.Select(static slices => Tolerance / (1f - MathF.Cos(MathF.PI / slices)))];

    /// <summary>The place in <see cref="Slices"/> for a round outline of that radius in pixels.</summary>
    public static int LevelFor(float radiusInPixels)
    {
        for (var level = 0; level < LargestRadius.Length - 1; level++)
        {
            if (radiusInPixels <= LargestRadius[level])
            {
                return level;
            }
        }

        return LargestRadius.Length - 1;
    }
}
