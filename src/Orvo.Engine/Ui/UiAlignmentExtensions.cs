using System.Numerics;

namespace Orvo.Engine.Ui;

public static class UiAlignmentExtensions
{
    /// <summary>The alignment as fractions of the free space: (0, 0) lower left, (1, 1) upper right.</summary>
    public static Vector2 ToFraction(this UiAlignment alignment)
    {
        var index = (int)alignment;
        return new Vector2((index % 3) * 0.5f, 1f - ((index / 3) * 0.5f));
    }
}
