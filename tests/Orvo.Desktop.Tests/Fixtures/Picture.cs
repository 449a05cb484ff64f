using Raylib_cs;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>A PNG the game saved, read back pixel by pixel.</summary>
internal sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a picture");
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }

            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The colour at a point, counted from the top left as the file stores it.</summary>
    public Color At(int x, int y) => _pixels[(y * Width) + x];

    /// <summary>How many pixels of the rectangle from (x0, y0) up to but not including (x1, y1) match.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> matches)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                count += matches(At(x, y)) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>How many pixels of the rectangle differ from the same pixels of another picture.</summary>
    public int Differing(Picture other, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                count += At(x, y).Equals(other.At(x, y)) ? 0 : 1;
            }
        }

        return count;
    }

    /// <summary>The mean of the red, green and blue of the pixels of the rectangle, from 0 to 255.</summary>
    public double Brightness(int x0, int y0, int x1, int y1)
    {
        var sum = 0L;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var colour = At(x, y);
                sum += colour.R + colour.G + colour.B;
            }
        }

        return sum / (3.0 * (x1 - x0) * (y1 - y0));
    }

    public int DistinctColours() => _pixels.Select(c => (c.R << 16) | (c.G << 8) | c.B).Distinct().Count();
}
