using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The walker's bones carry rigid bodies that stay kinematic while the animation drives them; when
/// the level fails they are handed to physics and the body falls where it stood. A revived level
/// walks on from there, so the bones stand up again in the pose they fell from. Each bone's collider
/// is on only while it lies in physics' hands, where the ground needs its outline; walking, the
/// figure's hull and feet are all the track has to meet.
/// </summary>
public sealed class RagdollController : Component
{
    // Radians per second with which the body starts to tip forward over its feet, as if it tripped on
    // what it stepped on. Bones without joints would otherwise drop straight down into a heap; tipping
    // together, each lands about as far ahead as it stood high.
    private const float TripSpin = 1.9f;

    internal Rigidbody?[] _rigidBodies = [];

    private (Vector3 Position, Quaternion Rotation)[] _standingPose = [];

    public void ActivateRagdoll()
    {
        _standingPose = new (Vector3, Quaternion)[_rigidBodies.Length];
        var spin = Transform.Right * TripSpin;
        var pivot = TripPivot();
        for (var i = 0; i < _rigidBodies.Length; i++)
        {
            if (_rigidBodies[i] is { } body)
            {
                _standingPose[i] = (body.Transform.LocalPosition, body.Transform.LocalRotation);
                SwitchOutline(body, true);
                body.IsKinematic = false;
                body.AngularVelocity = spin;
                body.Velocity = Vector3.Cross(spin, body.Transform.Position - pivot);
            }
        }

        SwitchFeet(false);
    }

    /// <summary>The point on the ground below the first bone, the pelvis.</summary>
    private Vector3 TripPivot()
    {
        var first = _rigidBodies.Length > 0 && _rigidBodies[0] is { } body ? body.Transform.Position : Transform.Position;
        return new Vector3(first.X, 0f, first.Z);
    }

    // Bones left to physics would fight the animation that drives them again after a revive.
    private void StandUp()
    {
        for (var i = 0; i < _standingPose.Length; i++)
        {
            if (_rigidBodies[i] is { } body)
            {
                body.IsKinematic = true;
                SwitchOutline(body, false);
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                body.Transform.LocalPosition = _standingPose[i].Position;
                body.Transform.LocalRotation = _standingPose[i].Rotation;
            }
        }

        SwitchFeet(true);
        _standingPose = [];
    }

    private static void SwitchOutline(Rigidbody body, bool on)
    {
        if (body.GetComponent<Collider>() is { } outline)
        {
            outline.Enabled = on;
        }
    }

    // A body lying on the track stomps nothing: the feet's triggers are off until it stands up.
    private void SwitchFeet(bool on)
    {
        foreach (var foot in GameObject.GetComponentsInChildren<Foot_Trigger>(includeInactive: true))
        {
            if (on)
            {
                foot.Activate();
            }
            else
            {
                foot.Deactivate();
            }
        }
    }

    protected override void OnEnable()
    {
        Orvo.Game_Control.Add_Level_Fail_Listener(ActivateRagdoll);
        Orvo.Game_Control.Add_Level_Play_Listener(StandUp);
    }

    protected override void OnDisable()
    {
        Orvo.Game_Control.Remove_Level_Fail_Listener(ActivateRagdoll);
        Orvo.Game_Control.Remove_Level_Play_Listener(StandUp);
    }
}
