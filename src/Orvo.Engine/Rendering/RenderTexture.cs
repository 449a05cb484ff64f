namespace Orvo.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into instead of the window, and that a UI image can show
/// (<see cref="Ui.Sprite.Of"/>). The engine holds only its size: the host makes its pixels on the
/// graphics card when something first draws into it, and keeps them until <see cref="Release"/>,
/// so a shop that pictures its items once does not pay for them again. Headless, nothing draws into
/// it and it stays empty.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>The longest side a graphics card is sure to take.</summary>
    public const int MaxSide = 4096;

    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSide);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width over height: a camera drawing into it frames its view to this shape.</summary>
    public float Aspect => Width / (float)Height;

    /// <summary>True once the host has drawn into it: a picture asked for once is there from then on.</summary>
    public bool IsDrawn { get; private set; }

    /// <summary>True once released: nothing draws into it or shows it any more.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Called by the host each time it has drawn into the texture.</summary>
    public void MarkDrawn() => IsDrawn = true;

    /// <summary>Frees its pixels at the host's next frame; a released texture is not drawn into or shown again.</summary>
    public void Release() => IsReleased = true;
}
