namespace Orvo.Engine.Animation;

/// <summary>
/// What a curve of a clip drives on its transform. The values run in groups of three (position,
/// Euler angles in degrees, scale), x before y before z, so each is also a channel index.
/// </summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalEulerAnglesX,
    LocalEulerAnglesY,
    LocalEulerAnglesZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,
}
