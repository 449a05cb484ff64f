using System.Numerics;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The unit primitives, generated once on the GPU and numbered as <see cref="MeshParts"/> numbers
/// them, and the calls that draw them: one part at a time, or many copies of one mesh in one call.
/// A set of meshes is drawn either way, never both: an instanced draw leaves its matrices bound to
/// the mesh, where a plain shader would read them as other attributes.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private readonly Mesh[] _meshes = new Mesh[MeshParts.Count];

    public ShapeMeshes()
    {
        _meshes[MeshParts.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[MeshParts.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        for (var level = 0; level < RoundDetail.Slices.Count; level++)
        {
            var slices = RoundDetail.Slices[level];
            _meshes[MeshParts.Cylinder(level)] = CylinderMesh.Generate(slices);
            _meshes[MeshParts.Sphere(level)] = Raylib.GenMeshSphere(0.5f, slices / 2, slices);
        }
    }

    /// <summary>Draws a shape, part by part, whose unit form goes to world space through the engine matrix.</summary>
    public void Draw(in ShapeDraw draw, Material material)
    {
        Span<MeshPart> parts = stackalloc MeshPart[MeshParts.MostPerShape];
        var count = MeshParts.Of(draw, parts);
        for (var i = 0; i < count; i++)
        {
            Draw(parts[i], material);
        }
    }

    public void DrawBox(Matrix4x4 world, Material material) => Draw(new MeshPart(MeshParts.Box, world), material);

    public void Draw(MeshPart part, Material material)
    {
        var mirrored = part.IsMirrored;
        CullFor(mirrored);
        Raylib.DrawMesh(_meshes[part.Mesh], material, RaylibConvert.Model(part.World));
        CullAfter(mirrored);
    }

    /// <summary>
    /// Draws copies of one mesh in one call, at raylib's matrices (<see cref="RaylibConvert.Model"/>),
    /// all mirrored or none; the material's shader reads each copy's matrix as an attribute.
    /// </summary>
    public unsafe void DrawInstanced(int mesh, bool mirrored, ReadOnlySpan<Matrix4x4> models, Material material)
    {
        CullFor(mirrored);
        fixed (Matrix4x4* first = models)
        {
            Raylib.DrawMeshInstanced(_meshes[mesh], material, first, models.Length);
        }

        CullAfter(mirrored);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    /// <summary>A mirrored mesh is inside out, so the faces turned to the eye are its back faces.</summary>
    private static void CullFor(bool mirrored)
    {
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFrontFaces);
        }
    }

    private static void CullAfter(bool mirrored)
    {
        if (mirrored)
        {
            Rlgl.SetCullFace(CullBackFaces);
        }
    }
}
