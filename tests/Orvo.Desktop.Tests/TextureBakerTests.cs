using Orvo.Desktop.Tests.Fixtures;
using Orvo.Desktop.Ui;

namespace Orvo.Desktop.Tests;

/// <summary>The baked pictures as they go to the graphics card: each with its chain of mipmaps down to one pixel.</summary>
public sealed class TextureBakerTests
{
    [Fact]
    public void Each_picture_brings_every_mipmap_each_level_averaging_the_one_above()
    {
        var painted = TextureBaker.Paint(new HalvesArt());

        var levels = Levels().ToList();
        var chain = levels.Sum(static level => level.Size * level.Size * 4);
        Assert.Equal(2 * chain, painted.Length);
        foreach (var (size, offset) in levels)
        {
            // The white picture stays white at every level; the other is opaque on its left half, down
            // to one pixel that is half opaque, and its clear half keeps the white so edges do not darken.
            Assert.Equal((255, 255, 255, 255), Pixel(painted, offset, size, 0, 0));
            Assert.Equal((255, 255, 255, 255), Pixel(painted, offset, size, size - 1, size - 1));
            var left = Pixel(painted, chain + offset, size, 0, size - 1);
            var right = Pixel(painted, chain + offset, size, size - 1, 0);
            Assert.Equal(size == 1 ? (255, 255, 255, 128) : (255, 255, 255, 255), left);
            Assert.Equal(size == 1 ? (255, 255, 255, 128) : (255, 255, 255, 0), right);
        }
    }

    private static IEnumerable<(int Size, int Offset)> Levels()
    {
        var offset = 0;
        for (var size = TextureBaker.Size; size >= 1; size /= 2)
        {
            yield return (size, offset);
            offset += size * size * 4;
        }
    }

    private static (int, int, int, int) Pixel(byte[] painted, int level, int size, int x, int y)
    {
        var at = level + (((y * size) + x) * 4);
        return (painted[at], painted[at + 1], painted[at + 2], painted[at + 3]);
    }
}
