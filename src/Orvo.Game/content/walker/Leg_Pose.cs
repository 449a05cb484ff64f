namespace Orvo.Game;

/// <summary>
/// One leg of a sampled pose, in degrees: the hip's sideways roll, then the thigh, knee and ankle
/// swinging in the rolled plane, and the foot's roll back to level.
/// </summary>
internal sealed class Leg_Pose
{
    public float Roll;
    public float Thigh;
    public float Shin;
    public float Foot_Pitch;
    public float Foot_Roll;
}
