using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The walker's finish: as the level completes she turns round to the camera and springs from the
/// step she froze in into her victory pose, once, while the camera eases round and in. A failed level, the wall met with
/// no multiplier among them, plays none of it. The walk's animation has stopped by then, so the pose
/// moves her parts itself; they are the named parts the clips move.
/// </summary>
public sealed class FinishPose : Component
{
    private const float PoseTime = 0.35f;

    private readonly List<PartMove> _moves = [];
    private float _time;

    /// <summary>True from the completion until the pose has been struck.</summary>
    public bool Striking { get; private set; }

    protected override void OnEnable() => Orvo.Game_Control.Add_Level_Complete_Listener(Strike);

    protected override void OnDisable() => Orvo.Game_Control.Remove_Level_Complete_Listener(Strike);

    protected override void Update()
    {
        if (!Striking)
        {
            return;
        }

        _time += World.Time.DeltaTime;
        var share = Spring(_time / PoseTime);
        foreach (var move in _moves)
        {
            move.Part.LocalPosition = Vector3.Lerp(move.FromPosition, move.ToPosition, share);
            move.Part.LocalRotation = Quaternion.Slerp(move.FromRotation, move.ToRotation, share);
        }

        Striking = _time < PoseTime;
    }

    private void Strike()
    {
        var hips = Transform.Find(Walker_Paths.Hips)!;
        var pose = Victory_Pose.At(hips.LocalPosition.X);
        _moves.Clear();
        foreach (var path in Walker_Channels.All.Select(static channel => channel.Path).Distinct())
        {
            _moves.Add(Move(path, pose));
        }

        _moves.Add(new PartMove(Transform, Transform.LocalPosition, Transform.LocalPosition, Transform.LocalRotation, Facing_The_Camera()));
        _time = 0f;
        Striking = true;
        Orvo.Camera_Control.Orbit_Round(hips);
    }

    /// <summary>Turned about the vertical to look at where the camera is, in her parent's space.</summary>
    private Quaternion Facing_The_Camera()
    {
        var camera = Orvo.Camera_Control.Camera;
        var towards = camera is null ? -Transform.Forward : camera.Transform.Position - Transform.Position;
        var world = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(towards.X, towards.Z));
        var parent = Transform.Parent?.Rotation ?? Quaternion.Identity;
        return Quaternion.Inverse(parent) * world;
    }

    /// <summary>From where the part stands to where the pose puts the values the clips move; the rest stay.</summary>
    private PartMove Move(string path, Walker_Pose pose)
    {
        var part = Part(path);
        var position = part.LocalPosition;
        var angles = part.LocalEulerAngles;
        foreach (var channel in Walker_Channels.All.Where(channel => channel.Path == path))
        {
            var value = channel.Read(pose);
            var index = (int)channel.Property;
            if (index < (int)AnimatedProperty.LocalEulerAnglesX)
            {
                position = With(position, index, value);
            }
            else
            {
                angles = With(angles, index - (int)AnimatedProperty.LocalEulerAnglesX, value);
            }
        }

        return new PartMove(part, part.LocalPosition, position, part.LocalRotation, EulerAngles.ToQuaternion(angles));
    }

    private Transform Part(string path)
    {
        var part = Transform;
        foreach (var name in path.Split('/'))
        {
            part = part.Find(name)!;
        }

        return part;
    }

    private static Vector3 With(Vector3 vector, int axis, float value) => axis switch
    {
        0 => vector with { X = value },
        1 => vector with { Y = value },
        _ => vector with { Z = value },
    };

    /// <summary>Out past the pose and back into it, so that she strikes it rather than drifts into it.</summary>
    private static float Spring(float t)
    {
        t = Math.Clamp(t, 0f, 1f) - 1f;
        const float overshoot = 1.7f;
        return 1f + (t * t * (((overshoot + 1f) * t) + overshoot));
    }
}
