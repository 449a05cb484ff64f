namespace Orvo.Engine.Rendering;

/// <summary>
/// The primitive a <see cref="ShapeRenderer"/> draws. Each fills the unit cube centred on the
/// shape's origin before its size is applied; a plane lies flat in x and z and faces up.
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Cylinder,

    /// <summary>Upright: its round caps take their radius from the smaller of the size's x and z.</summary>
    Capsule,
    Plane,
}
