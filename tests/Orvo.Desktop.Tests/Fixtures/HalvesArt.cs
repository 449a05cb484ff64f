using System.Numerics;
using Orvo.Desktop.Ui;

namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>Two pictures to bake: an opaque white square, and a square whose left half is opaque white and right half clear.</summary>
internal sealed class HalvesArt : IPictureArt
{
    public int Count => 2;

    public void Paint(int picture, Vector2 point, ref IconPixel pixel) =>
        pixel.Layer(picture == 0 ? -1f : point.X, Vector4.One);
}
