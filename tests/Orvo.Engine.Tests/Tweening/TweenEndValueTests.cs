/*
 * Checks that each kind of tween lands on its end value, and that turns go the short way round.
 * Every row of the table holds a function that starts a half-second tween on a given stage and
 * returns a closure measuring how far the value still is from its end. The theory calls that
 * closure at half time and again on the last frame. The helpers below build the closures for cases
 * that need a local variable, a prepared start value or an angle as the measure.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenEndValueTests
{
    /// <summary>Each case starts a 0.5 s tween and returns how far its value is from the end value.</summary>
    public static TheoryData<string, Func<TweenStage, Func<float>>> Kinds => new()
    {
        { "float value", stage => Distance(stage.ValueTween(7f, 0.5f), () => MathF.Abs(stage.Value - 7f)) },
        { "vector2 value", Vector2Value },
        { "vector3 value", Vector3Value },
        { "colour value", ColorValue },
        { "colour", stage => Distance(stage.Colored.TweenColor(Color.White, 0.5f), () => ColorDistance(stage.Colored.Color, Color.White)) },
        { "fade", Fade },
        { "position under a parent", stage => Distance(stage.Item.TweenPosition(new Vector3(3f, 4f, 5f), 0.5f), () => Vector3.Distance(stage.Item.Position, new Vector3(3f, 4f, 5f))) },
        { "local position", stage => Distance(stage.Item.TweenLocalPosition(new Vector3(1f, 2f, 3f), 0.5f), () => Vector3.Distance(stage.Item.LocalPosition, new Vector3(1f, 2f, 3f))) },
        { "local height", LocalHeight },
        { "rotation", stage => Turn(stage, t => t.TweenRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f), 0.5f), t => t.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f)) },
        { "rotation by euler angles", stage => Turn(stage, t => t.TweenRotation(new Vector3(30f, 200f, 0f), 0.5f), t => t.Rotation, EulerAngles.ToQuaternion(new Vector3(30f, 200f, 0f))) },
        { "local rotation by euler angles", stage => Turn(stage, t => t.TweenLocalRotation(new Vector3(0f, 0f, 45f), 0.5f), t => t.LocalRotation, EulerAngles.ToQuaternion(new Vector3(0f, 0f, 45f))) },
        { "scale", stage => Distance(stage.Item.TweenScale(new Vector3(1f, 2f, 3f), 0.5f), () => Vector3.Distance(stage.Item.LocalScale, new Vector3(1f, 2f, 3f))) },
        { "uniform scale", stage => Distance(stage.Item.TweenScale(1.05f, 0.5f).SetEase(Ease.OutBounce), () => Vector3.Distance(stage.Item.LocalScale, new Vector3(1.05f))) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tween_moves_its_value_and_ends_on_the_end_value(string kind, Func<TweenStage, Func<float>> start)
    {
        var stage = new TweenStage();
        var distance = start(stage);

        // Sixteen steps reach 0.25 s, and the fifteen after them reach 0.5 s, the frame in which
        // the tween must end.
        stage.Step(16);
        var halfway = distance();
        stage.Step(15);

        // The distance is taken to the end value, so this limit needs the value to be still more
        // than 0.01 short. The tightest case is the uniform scale: from 1 to 1.05 on three axes is
        // 0.087, and OutBounce has covered about 0.77 of it by half time, which leaves 0.02.
        Assert.True(halfway > 0.01f, $"{kind} has not moved off its start at half time (distance {halfway})");
        Assert.True(distance() < 1e-5f, $"{kind} ends {distance()} away from its end value");
    }

    [Fact]
    public void A_turn_takes_the_shortest_way()
    {
        var stage = new TweenStage();
        stage.Item.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        // From 350 to 10 degrees is 20 degrees through 0, but 340 if the angles were blended as
        // plain numbers.
        stage.Item.TweenLocalRotation(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        var angles = stage.Record(61, () => stage.Item.LocalEulerAngles.Y);

        // Through 0 rather than back round through 180: never farther than 10 degrees from 0.
        Assert.All(angles, y => Assert.True(y >= 349.99f || y <= 10.01f, $"turned through {y}"));
        // Index 30 is the 31st frame, 0.5 s in: 10 of the 20 degrees are done, which puts the turn
        // at 0.
        Assert.Equal(0f, angles[30], 0.05f);
    }

    private static Func<float> Vector2Value(TweenStage stage)
    {
        // The getter, the setter and the distance closure capture this same variable, so the
        // distance reads what the tween last wrote.
        var value = new Vector2(1f, 1f);
        return Distance(stage.Tweens.To(() => value, v => value = v, new Vector2(-3f, 2f), 0.5f), () => Vector2.Distance(value, new Vector2(-3f, 2f)));
    }

    private static Func<float> Vector3Value(TweenStage stage)
    {
        var value = Vector3.Zero;
        return Distance(stage.Tweens.To(() => value, v => value = v, new Vector3(1f, -2f, 3f), 0.5f), () => Vector3.Distance(value, new Vector3(1f, -2f, 3f)));
    }

    private static Func<float> ColorValue(TweenStage stage)
    {
        var value = Color.Black;
        return Distance(stage.Tweens.To(() => value, v => value = v, new Color(1f, 0.5f, 0f, 0.25f), 0.5f), () => ColorDistance(value, new Color(1f, 0.5f, 0f, 0.25f)));
    }

    private static Func<float> Fade(TweenStage stage)
    {
        // Read before the tween runs, so that the comparison also fails if the fade changes red,
        // green or blue.
        var start = stage.Colored.Color;
        return Distance(stage.Colored.TweenFade(0f, 0.5f), () => ColorDistance(stage.Colored.Color, start.WithAlpha(0f)));
    }

    private static Func<float> LocalHeight(TweenStage stage)
    {
        // X and Z get values other than zero so that a height tween that overwrote them would show
        // up in the distance.
        stage.Item.LocalPosition = new Vector3(1f, 0f, 2f);
        return Distance(stage.Item.TweenLocalPositionY(0.4f, 0.5f), () => Vector3.Distance(stage.Item.LocalPosition, new Vector3(1f, 0.4f, 2f)));
    }

    /// <summary>
    /// Reads the rotation anew at each call of the closure, in world or local space as the row
    /// chooses. Unlike Distance, it does not check the tween's duration.
    /// </summary>
    private static Func<float> Turn(TweenStage stage, Func<Transform, Tween> start, Func<Transform, Quaternion> read, Quaternion end)
    {
        start(stage.Item);
        return () => AngleBetween(read(stage.Item), end);
    }

    /// <summary>
    /// The duration is checked here, as the tween is made and before any step; the closure is
    /// passed through unchanged.
    /// </summary>
    private static Func<float> Distance(Tween tween, Func<float> distance)
    {
        Assert.Equal(0.5f, tween.Duration);
        return distance;
    }

    /// <summary>
    /// Gives the angle in radians, from 0 to pi. The absolute W makes q and -q, which are the same
    /// rotation, count as equal. For a 60 degree difference the vector length is 0.5 and W is
    /// 0.866, so the result is 2 * 30 degrees, or 1.047. Atan2 stays exact near zero, which the
    /// 1e-5 limit needs.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var turn = Quaternion.Inverse(a) * b;
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W));
    }

    /// <summary>
    /// Counts alpha as a fourth axis beside red, green and blue, so a wrong alpha alone is enough
    /// to fail a case.
    /// </summary>
    private static float ColorDistance(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());
}
