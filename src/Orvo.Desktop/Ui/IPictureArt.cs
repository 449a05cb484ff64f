using System.Numerics;

namespace Orvo.Desktop.Ui;

/// <summary>Pictures that <see cref="TextureBaker"/> bakes, each painted pixel by pixel in the square from (-1, -1) to (1, 1), y up.</summary>
internal interface IPictureArt
{
    /// <summary>How many pictures there are.</summary>
    int Count { get; }

    /// <summary>Lays the layers of one of the pictures, counted from 0, over the pixel at a point.</summary>
    void Paint(int picture, Vector2 point, ref IconPixel pixel);
}
