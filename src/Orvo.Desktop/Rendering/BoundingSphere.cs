using System.Numerics;

namespace Orvo.Desktop.Rendering;

/// <summary>A ball around what a shape can cover in world space.</summary>
internal readonly record struct BoundingSphere(Vector3 Centre, float Radius)
{
    /// <summary>
    /// The ball around the unit cube centred on the origin, which every unit shape fills, carried to
    /// world space by an engine matrix (row vectors). Its corners lie at the centre plus or minus half
    /// of each axis the matrix maps the cube's axes to; the farthest of the four diagonals is the radius,
    /// which holds for any scale, rotation or shear a hierarchy of transforms can give.
    /// </summary>
    public static BoundingSphere OfUnitCube(Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var diagonal = Math.Max(
            Math.Max((x + y + z).LengthSquared(), (x + y - z).LengthSquared()),
            Math.Max((x - y + z).LengthSquared(), (x - y - z).LengthSquared()));
        return new BoundingSphere(world.Translation, MathF.Sqrt(diagonal) / 2f);
    }
}
