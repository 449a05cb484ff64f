using System.Numerics;

namespace Orvo.Engine.Physics;

/// <summary>Where a moving body stood when the step began, and how deep it sits in the hierarchy.</summary>
internal struct BodyPose
{
    public Rigidbody Body;
    public int Depth;
    public Vector3 Position;
    public Quaternion Rotation;
}
