using System.Numerics;
using EngineColor = Orvo.Engine.Core.Color;
using RaylibColor = Raylib_cs.Color;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Carries the engine's values into raylib. The engine's world is left-handed (+x to the right
/// looking along +z) and raylib's right-handed, so x is mirrored. A model matrix is mirrored on
/// both sides: the primitives are symmetric in x, so this draws the same shapes, and it keeps the
/// sign of the determinant, so triangles keep their winding and back-face culling stays right.
/// </summary>
internal static class RaylibConvert
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>
    /// From an engine matrix (row vectors, as System.Numerics keeps them) to raylib's, which
    /// multiplies column vectors and so is the transpose.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 engine) => Matrix4x4.Transpose(MirrorX * engine * MirrorX);

    public static RaylibColor Color(EngineColor color) => new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>A colour as a plain vector for a shader, scaled by an intensity.</summary>
    public static Vector3 Light(EngineColor color, float intensity) => new Vector3(color.R, color.G, color.B) * intensity;

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
