using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tweening;

/// <summary>
/// Tweens of a transform, started from the transform itself: <c>transform.TweenPosition(end, 0.25f)</c>.
/// The transform is the target, so they stop with its object and are killed with
/// <c>world.Tweens.Kill(transform)</c>. Punches and shakes move the local values around where they
/// start and come back there; their vibrato is swings per second.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).Value<Vector3, Vector3Math>("position", transform, () => transform.Position, value => transform.Position = value, end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).Value<Vector3, Vector3Math>("local position", transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration);

    /// <summary>Tweens only the local height, leaving x and z free for others.</summary>
    public static Tween TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Tweens(transform).Value<float, FloatMath>("local height", transform, () => transform.LocalPosition.Y, value => transform.LocalPosition = transform.LocalPosition with { Y = value }, end, duration);

    /// <summary>Turns to a world rotation the shortest way.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Rotation(transform, "rotation", end, duration, local: false);

    /// <summary>Turns to world Euler angles in degrees, the shortest way (never more than half a turn).</summary>
    public static Tween TweenRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Rotation(transform, "rotation", EulerAngles.ToQuaternion(endEulerAngles), duration, local: false);

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Rotation(transform, "local rotation", end, duration, local: true);

    /// <summary>Turns to local Euler angles in degrees, the shortest way (never more than half a turn).</summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 endEulerAngles, float duration) =>
        Rotation(transform, "local rotation", EulerAngles.ToQuaternion(endEulerAngles), duration, local: true);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).Value<Vector3, Vector3Math>("scale", transform, () => transform.LocalScale, value => transform.LocalScale = value, end, duration);

    /// <summary>Tweens the local scale to the same value on all axes.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <param name="elasticity">From 0 (never swings back past the start) to 1 (swings back as far as out).</param>
    public static Tween TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, "punch position", WobbleChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <param name="elasticity">From 0 (never swings back past the start) to 1 (swings back as far as out).</param>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, "punch scale", WobbleChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <param name="punch">Euler angles in degrees.</param>
    /// <param name="elasticity">From 0 (never swings back past the start) to 1 (swings back as far as out).</param>
    public static Tween TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, "punch rotation", WobbleChannel.LocalRotation, punch, duration, vibrato, elasticity);

    /// <param name="randomness">Up to how many degrees each offset turns away from the reverse of the one before (0 to 180).</param>
    public static Tween TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, "shake position", WobbleChannel.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <param name="strength">Euler angles in degrees.</param>
    /// <param name="randomness">Up to how many degrees each offset turns away from the reverse of the one before (0 to 180).</param>
    public static Tween TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, "shake rotation", WobbleChannel.LocalRotation, duration, strength, vibrato, randomness, fadeOut);

    /// <param name="randomness">Up to how many degrees each offset turns away from the reverse of the one before (0 to 180).</param>
    public static Tween TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, "shake scale", WobbleChannel.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    private static TweenSystem Tweens(Transform transform) => transform.GameObject.World.Tweens;

    private static Tween Rotation(Transform transform, string kind, Quaternion end, float duration, bool local)
    {
        Func<Quaternion> getter = local ? () => transform.LocalRotation : () => transform.Rotation;
        Action<Quaternion> setter = local ? value => transform.LocalRotation = value : value => transform.Rotation = value;
        var tweens = Tweens(transform);
        return tweens.Add(new RotationTween(tweens, kind, transform, getter, setter, end, duration));
    }

    private static Tween Punch(Transform transform, string kind, WobbleChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tweens = Tweens(transform);
        return tweens.Add(new PunchTween(tweens, kind, transform, channel, punch, duration, vibrato, elasticity));
    }

    private static Tween Shake(Transform transform, string kind, WobbleChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var tweens = Tweens(transform);
        return tweens.Add(new ShakeTween(tweens, kind, transform, channel, duration, strength, vibrato, randomness, fadeOut));
    }
}
