using System.Numerics;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// The unit cylinder: as wide as 1 and as tall, centred on its origin, round the y axis, with one band
/// of side faces and a flat cap at each end. Raylib's own cylinder cuts its side into eight bands that
/// light exactly as one does, as the side's normals do not change along its height: eight times the
/// triangles for nothing, which a crowded level pays for thousands of times a frame on a software GL.
/// </summary>
internal static class CylinderMesh
{
    private const float Radius = 0.5f;

    /// <summary>A cylinder of that many segments round, uploaded to the GPU.</summary>
    public static Mesh Generate(int slices)
    {
        // The side has a ring at each end; each cap a ring of its own, facing along the axis, and a centre.
        var mesh = new Mesh((4 * slices) + 2, 4 * slices);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        mesh.TexCoordsAs<Vector2>().Clear();
        var indices = mesh.IndicesAs<ushort>();
        var topCentre = 4 * slices;
        var bottomCentre = topCentre + 1;
        for (var i = 0; i < slices; i++)
        {
            // Round this way, each triangle below turns counter-clockwise seen from outside, as the GPU's front faces do.
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / slices);
            var outward = new Vector3(cos, 0f, -sin);
            Ring(vertices, normals, i, outward * Radius, -Radius, outward);
            Ring(vertices, normals, slices + i, outward * Radius, Radius, outward);
            Ring(vertices, normals, (2 * slices) + i, outward * Radius, Radius, Vector3.UnitY);
            Ring(vertices, normals, (3 * slices) + i, outward * Radius, -Radius, -Vector3.UnitY);

            var next = (i + 1) % slices;
            var triangle = 4 * i * 3;
            Triangle(indices, triangle, i, next, slices + i);
            Triangle(indices, triangle + 3, slices + i, next, slices + next);
            Triangle(indices, triangle + 6, topCentre, (2 * slices) + i, (2 * slices) + next);
            Triangle(indices, triangle + 9, bottomCentre, (3 * slices) + next, (3 * slices) + i);
        }

        Ring(vertices, normals, topCentre, Vector3.Zero, Radius, Vector3.UnitY);
        Ring(vertices, normals, bottomCentre, Vector3.Zero, -Radius, -Vector3.UnitY);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Ring(Span<Vector3> vertices, Span<Vector3> normals, int index, Vector3 across, float height, Vector3 normal)
    {
        vertices[index] = across with { Y = height };
        normals[index] = normal;
    }

    private static void Triangle(Span<ushort> indices, int at, int a, int b, int c)
    {
        indices[at] = (ushort)a;
        indices[at + 1] = (ushort)b;
        indices[at + 2] = (ushort)c;
    }
}
