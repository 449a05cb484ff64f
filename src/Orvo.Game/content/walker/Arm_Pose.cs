using System.Numerics;

namespace Orvo.Game;

/// <summary>One arm of a sampled pose: the shoulder's Euler angles and the elbow's bend.</summary>
internal sealed class Arm_Pose
{
    public Vector3 Shoulder;
    public float Elbow;
}
