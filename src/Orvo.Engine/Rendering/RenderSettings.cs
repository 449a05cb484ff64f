namespace Orvo.Engine.Rendering;

/// <summary>The world's scene-wide look: sky, ambient light and the one directional light.</summary>
public sealed class RenderSettings
{
}
