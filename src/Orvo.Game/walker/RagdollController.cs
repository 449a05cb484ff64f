using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The walker's bones carry rigid bodies that stay kinematic while the animation drives them; when
/// the level fails they are handed to physics and the body falls where it stood.
/// </summary>
public sealed class RagdollController : Component
{
    internal Rigidbody?[] _rigidBodies = [];

    public void ActivateRagdoll()
    {
        foreach (var body in _rigidBodies)
        {
            if (body is not null)
            {
                body.IsKinematic = false;
            }
        }
    }

    protected override void OnEnable() => Orvo.Game_Control.Add_Level_Fail_Listener(ActivateRagdoll);

    protected override void OnDisable() => Orvo.Game_Control.Remove_Level_Fail_Listener(ActivateRagdoll);
}
