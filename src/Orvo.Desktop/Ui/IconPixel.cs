using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvo.Desktop.Ui;

/// <summary>
/// One pixel of an icon being painted: layers of shapes are laid over each other, each covering
/// the pixel by how far inside its edge the pixel lies. The colour is kept premultiplied.
/// </summary>
internal struct IconPixel(float pixelSize)
{
    private Vector4 _premultiplied;
    private Vector3 _firstColour = Vector3.One;
    private bool _hasLayer;

    public readonly Vector4 Premultiplied => _premultiplied;

    /// <summary>The colour that fully transparent pixels keep, so that filtering does not darken the edges.</summary>
    public readonly Vector3 BleedColour => _firstColour;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Layer(float distance, Vector4 colour)
    {
        if (!_hasLayer)
        {
            _hasLayer = true;
            _firstColour = new Vector3(colour.X, colour.Y, colour.Z);
        }

        var coverage = Math.Clamp(0.5f - (distance / pixelSize), 0f, 1f) * colour.W;
        var source = new Vector4(colour.X * coverage, colour.Y * coverage, colour.Z * coverage, coverage);
        _premultiplied = source + (_premultiplied * (1f - coverage));
    }
}
