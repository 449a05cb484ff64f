using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The walker's bones carry rigid bodies that stay kinematic while the animation drives them; when
/// the level fails they are handed to physics and the body falls where it stood. A revived level
/// walks on from there, so the bones stand up again in the pose they fell from.
/// </summary>
public sealed class RagdollController : Component
{
    internal Rigidbody?[] _rigidBodies = [];
    private (Vector3 Position, Quaternion Rotation)[] _standingPose = [];

    public void ActivateRagdoll()
    {
        _standingPose = new (Vector3, Quaternion)[_rigidBodies.Length];
        for (var i = 0; i < _rigidBodies.Length; i++)
        {
            if (_rigidBodies[i] is { } body)
            {
                _standingPose[i] = (body.Transform.LocalPosition, body.Transform.LocalRotation);
                body.IsKinematic = false;
            }
        }
    }

    // Bones left to physics would fight the animation that drives them again after a revive.
    private void StandUp()
    {
        for (var i = 0; i < _standingPose.Length; i++)
        {
            if (_rigidBodies[i] is { } body)
            {
                body.IsKinematic = true;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                body.Transform.LocalPosition = _standingPose[i].Position;
                body.Transform.LocalRotation = _standingPose[i].Rotation;
            }
        }

        _standingPose = [];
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
