using System.Numerics;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The unit primitives, generated once on the GPU, and how a shape is drawn from them. Each mesh
/// fills the unit cube centred on its origin, as <see cref="Shape"/> promises; a capsule is a
/// cylinder with a ball at each end, sized so that its caps stay round however tall it is. Spheres
/// come in a few levels of detail, picked by their size in the window (<see cref="SphereDetail"/>).
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    private const int RoundSegments = 24;
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    // Raylib's cylinder stands on its origin; this centres it.
    private static readonly Matrix4x4 CylinderFit = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    private readonly Mesh _box = Raylib.GenMeshCube(1f, 1f, 1f);
    private readonly Mesh[] _spheres = [.. SphereDetail.Slices.Select(static slices => Raylib.GenMeshSphere(0.5f, slices / 2, slices))];
    private readonly Mesh _cylinder = Raylib.GenMeshCylinder(0.5f, 1f, RoundSegments);
    private readonly Mesh _plane = Raylib.GenMeshPlane(1f, 1f, 1, 1);

    /// <summary>Draws a shape whose unit form goes to world space through the engine matrix.</summary>
    public void Draw(in ShapeDraw draw, Material material)
    {
        var world = draw.World;
        switch (draw.Renderer.Shape)
        {
            case Shape.Sphere:
                DrawSphere(world, draw.PixelsPerUnit, material);
                break;
            case Shape.Cylinder:
                DrawMesh(_cylinder, CylinderFit * world, material);
                break;
            case Shape.Capsule:
                DrawCapsule(draw.Renderer.Size, world, draw.PixelsPerUnit, material);
                break;
            case Shape.Plane:
                DrawMesh(_plane, world, material);
                break;
            default:
                DrawMesh(_box, world, material);
                break;
        }
    }

    public void DrawBox(Matrix4x4 world, Material material) => DrawMesh(_box, world, material);

    public void Dispose()
    {
        Raylib.UnloadMesh(_box);
        foreach (var sphere in _spheres)
        {
            Raylib.UnloadMesh(sphere);
        }

        Raylib.UnloadMesh(_cylinder);
        Raylib.UnloadMesh(_plane);
    }

    private void DrawCapsule(Vector3 size, Matrix4x4 world, float pixelsPerUnit, Material material)
    {
        // In the unit form the height is 1, so the caps' share of it is their diameter over the height.
        var capShare = size.Y > 0f ? Math.Min(1f, Math.Min(size.X, size.Z) / size.Y) : 1f;
        var bodyShare = 1f - capShare;
        var cap = Matrix4x4.CreateScale(1f, capShare, 1f);
        var capLift = bodyShare / 2f;
        if (bodyShare > 0f)
        {
            DrawMesh(_cylinder, CylinderFit * Matrix4x4.CreateScale(1f, bodyShare, 1f) * world, material);
        }

        DrawSphere(cap * Matrix4x4.CreateTranslation(0f, capLift, 0f) * world, pixelsPerUnit, material);
        DrawSphere(cap * Matrix4x4.CreateTranslation(0f, -capLift, 0f) * world, pixelsPerUnit, material);
    }

    /// <summary>The unit sphere's radius is a half; its widest axis in the world is the longest the matrix gives.</summary>
    private void DrawSphere(Matrix4x4 world, float pixelsPerUnit, Material material)
    {
        var widest = MathF.Sqrt(Math.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            Math.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        DrawMesh(_spheres[SphereDetail.LevelFor(widest / 2f * pixelsPerUnit)], world, material);
    }

    private static void DrawMesh(Mesh mesh, Matrix4x4 world, Material material)
    {
        // A mirrored transform (a negative scale) turns its triangles inside out.
        var inverted = world.GetDeterminant() < 0f;
        if (inverted)
        {
            Rlgl.SetCullFace(CullFrontFaces);
        }

        Raylib.DrawMesh(mesh, material, RaylibConvert.Model(world));
        if (inverted)
        {
            Rlgl.SetCullFace(CullBackFaces);
        }
    }
}
