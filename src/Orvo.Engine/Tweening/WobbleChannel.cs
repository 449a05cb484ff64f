namespace Orvo.Engine.Tweening;

/// <summary>The part of a transform that a punch or shake moves around its start.</summary>
internal enum WobbleChannel
{
    LocalPosition,
    LocalScale,

    /// <summary>The offsets are Euler angles in degrees, turned in the object's own axes.</summary>
    LocalRotation,
}
