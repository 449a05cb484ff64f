using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The camera rig: it follows its target smoothly in the horizontal plane after each frame's updates.</summary>
public sealed class Game_Camera_Control : Component
{
    public GameObject? Camera_Target;
    public readonly float Follow_Speed = 0.2f;
    public Vector3 Follow_Pos_D;

    public void Set_Target(GameObject? target) => Camera_Target = target;

    /// <summary>The rig stands at its target's foot point at once, at rest, as a cut to a new level needs.</summary>
    public void Jump_To_Target()
    {
        if (Camera_Target is { IsDestroyed: false } target)
        {
            var position = target.Transform.Position;
            Transform.Position = new Vector3(position.X, 0f, position.Z);
            Follow_Pos_D = Vector3.Zero;
        }
    }

    /// <summary>
    /// The rig stays on the ground; the cameras under it carry their own height and angle. The velocity
    /// is kept while the rig stands still, so a follow that resumes starts from the speed it had.
    /// </summary>
    protected override void LateUpdate()
    {
        // A target whose level has unloaded is gone: the rig stands where it is until it gets a new one.
        if (Camera_Target is null || Camera_Target.IsDestroyed)
        {
            return;
        }

        // Smoothing towards the target's foot point keeps the height out of the spring, so a high
        // target can neither build up a vertical speed nor hide a horizontal overshoot.
        var target = Camera_Target.Transform.Position;
        var smoothed = Smooth_Damp(Transform.Position, new Vector3(target.X, 0f, target.Z), World.Time.DeltaTime);
        Transform.Position = new Vector3(smoothed.X, 0f, smoothed.Z);
    }

    /// <summary>A critically damped spring towards the target, without a speed limit, that never overshoots it.</summary>
    private Vector3 Smooth_Damp(Vector3 current, Vector3 target, float delta_time)
    {
        if (delta_time <= 0f)
        {
            return current;
        }

        var omega = 2f / Follow_Speed;
        var x = omega * delta_time;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (Follow_Pos_D + (omega * change)) * delta_time;
        Follow_Pos_D = (Follow_Pos_D - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            Follow_Pos_D = Vector3.Zero;
            return target;
        }

        return output;
    }
}
