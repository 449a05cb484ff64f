using System.Numerics;

namespace Orvo.Desktop.Rendering;

/// <summary>One unit mesh of <see cref="ShapeMeshes"/>, by its number in <see cref="MeshParts"/>, and the engine matrix that carries it to world space.</summary>
internal readonly record struct MeshPart(int Mesh, Matrix4x4 World)
{
    /// <summary>A negative scale mirrors the mesh, which turns its triangles inside out.</summary>
    public bool IsMirrored => World.GetDeterminant() < 0f;
}
