using System.Numerics;
using Orvo.Engine.Rendering;

namespace Orvo.Desktop.Rendering;

/// <summary>One shape as the renderer submits it: its world matrix, and how many pixels a world unit covers where it stands.</summary>
internal readonly record struct ShapeDraw(ShapeRenderer Renderer, Matrix4x4 World, float PixelsPerUnit);
