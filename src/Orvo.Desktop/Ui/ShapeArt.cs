using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvo.Desktop.Ui;

/// <summary>
/// The two pictures that every plain shape is cut from: a disc with a crisp edge (its quarters
/// become the corners of rounded rectangles and pills) and a disc that fades out from its centre
/// (stretched the same way, it gives soft drop shadows).
/// </summary>
internal sealed class ShapeArt : IPictureArt
{
    public const int Disc = 0;
    public const int SoftDisc = 1;

    public int Count => 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Paint(int picture, Vector2 point, ref IconPixel pixel)
    {
        if (picture == Disc)
        {
            pixel.Layer(Sdf.Circle(point, Vector2.Zero, 1f - TextureBaker.PixelSize), Vector4.One);
            return;
        }

        var fade = 1f - Math.Clamp(point.Length(), 0f, 1f);
        pixel.Layer(-1f, new Vector4(1f, 1f, 1f, fade * fade * (3f - (2f * fade))));
    }
}
