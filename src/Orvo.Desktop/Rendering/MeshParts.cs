using System.Numerics;
using Orvo.Engine.Rendering;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Which unit meshes draw a shape, and where each goes. Each mesh fills the unit cube centred on its
/// origin, as <see cref="Shape"/> promises; a capsule is a cylinder with a ball at each end, sized so
/// that its caps stay round however tall it is. Spheres come in a few levels of detail, picked by their
/// size in the window (<see cref="RoundDetail"/>), and so do cylinders. The choice needs no graphics context, so it is the
/// same whether the parts are drawn one by one or gathered into batches, and tests can read it.
/// </summary>
internal static class MeshParts
{
    public const int Box = 0;
    public const int Plane = 1;

    /// <summary>The most parts one shape takes: a capsule's body and its two caps.</summary>
    public const int MostPerShape = 3;

    private const int FirstCylinder = 2;

    private static readonly int FirstSphere = FirstCylinder + RoundDetail.Slices.Count;

    /// <summary>How many unit meshes there are, numbered from 0.</summary>
    public static int Count => FirstSphere + RoundDetail.Slices.Count;

    /// <summary>The number of the cylinder mesh of that level of <see cref="RoundDetail"/>.</summary>
    public static int Cylinder(int level) => FirstCylinder + level;

    /// <summary>The number of the sphere mesh of that level of <see cref="RoundDetail"/>.</summary>
    public static int Sphere(int level) => FirstSphere + level;

    /// <summary>Writes the parts of a shape into <paramref name="parts"/> (room for <see cref="MostPerShape"/>) and says how many there are.</summary>
    public static int Of(in ShapeDraw draw, Span<MeshPart> parts)
    {
        var world = draw.World;
        switch (draw.Renderer.Shape)
        {
            case Shape.Sphere:
                parts[0] = SphereAt(world, draw.PixelsPerUnit);
                return 1;
            case Shape.Cylinder:
                parts[0] = CylinderAt(world, draw.PixelsPerUnit);
                return 1;
            case Shape.Capsule:
                return CapsuleAt(draw.Renderer.Size, world, draw.PixelsPerUnit, parts);
            case Shape.Plane:
                parts[0] = new MeshPart(Plane, world);
                return 1;
            default:
                parts[0] = new MeshPart(Box, world);
                return 1;
        }
    }

    private static int CapsuleAt(Vector3 size, Matrix4x4 world, float pixelsPerUnit, Span<MeshPart> parts)
    {
        // In the unit form the height is 1, so the caps' share of it is their diameter over the height.
        var capShare = size.Y > 0f ? Math.Min(1f, Math.Min(size.X, size.Z) / size.Y) : 1f;
        var bodyShare = 1f - capShare;
        var cap = Matrix4x4.CreateScale(1f, capShare, 1f);
        var capLift = bodyShare / 2f;
        var count = 0;
        if (bodyShare > 0f)
        {
            parts[count++] = CylinderAt(Matrix4x4.CreateScale(1f, bodyShare, 1f) * world, pixelsPerUnit);
        }

        parts[count++] = SphereAt(cap * Matrix4x4.CreateTranslation(0f, capLift, 0f) * world, pixelsPerUnit);
        parts[count++] = SphereAt(cap * Matrix4x4.CreateTranslation(0f, -capLift, 0f) * world, pixelsPerUnit);
        return count;
    }

    /// <summary>The unit cylinder's radius is a half; its outline is as round as the wider of the axes across it.</summary>
    private static MeshPart CylinderAt(Matrix4x4 world, float pixelsPerUnit)
    {
        var widest = MathF.Sqrt(Math.Max(Across(world).LengthSquared(), Along(world).LengthSquared()));
        return new MeshPart(Cylinder(RoundDetail.LevelFor(widest / 2f * pixelsPerUnit)), world);
    }

    /// <summary>The unit sphere's radius is a half; its widest axis in the world is the longest the matrix gives.</summary>
    private static MeshPart SphereAt(Matrix4x4 world, float pixelsPerUnit)
    {
        var widest = MathF.Sqrt(Math.Max(Across(world).LengthSquared(), Math.Max(Up(world).LengthSquared(), Along(world).LengthSquared())));
        return new MeshPart(Sphere(RoundDetail.LevelFor(widest / 2f * pixelsPerUnit)), world);
    }

    private static Vector3 Across(Matrix4x4 world) => new(world.M11, world.M12, world.M13);

    private static Vector3 Up(Matrix4x4 world) => new(world.M21, world.M22, world.M23);

    private static Vector3 Along(Matrix4x4 world) => new(world.M31, world.M32, world.M33);
}
