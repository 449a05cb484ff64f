/*
 * Checks punch and shake tweens, which push a transform away from its pose and bring it back. The
 * tests start a wobble, sample the local pose after each frame through TweenStage.Record, and
 * judge the samples by distance, range or exact equality. Start turns a wobble's name into a
 * tween, and Pose reduces position, scale and rotation to one comparable value. Sample counts are
 * one start update plus sixty per second of duration.
 */
using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class WobbleTests
{
    /// <summary>
    /// Each name must match an arm of Start, whose last arm takes any other string as a shake of
    /// the rotation.
    /// </summary>
    public static TheoryData<string> Wobbles => new()
    {
        "punch position", "punch scale", "punch rotation", "shake position", "shake scale", "shake rotation",
    };

    [Theory]
    [MemberData(nameof(Wobbles))]
    public void A_wobble_moves_away_and_comes_to_rest_exactly_where_it_began(string kind)
    {
        var stage = new TweenStage();
        var item = stage.Item;
        item.LocalPosition = new Vector3(1f, 2f, 3f);
        item.LocalScale = new Vector3(2f);
        item.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        var start = Pose.Of(item);
        var tween = Start(item, kind, 0.5f);

        // The first sample is the start itself and the 31st is the end of the half second.
        var farthest = stage.Record(31, () => Pose.Of(item).DistanceTo(start)).Max();

        Assert.True(farthest > 0.2f, $"{kind} went only {farthest} away");
        Assert.False(tween.IsActive);
        // Record equality compares every component without tolerance, so the wobble has to restore
        // the start values and not merely come near them.
        Assert.Equal(start, Pose.Of(item));
    }

    [Theory]
    [MemberData(nameof(Wobbles))]
    public void Completing_a_wobble_puts_it_back_at_its_start(string kind)
    {
        var stage = new TweenStage();
        var start = Pose.Of(stage.Item);
        var tween = Start(stage.Item, kind, 1f);
        // Twelve frames past the start update, a fifth of the way, so the wobble is still under
        // way when it is completed.
        stage.Step(13);

        tween.Complete();

        Assert.Equal(start, Pose.Of(stage.Item));
    }

    [Theory]
    [InlineData(1f, -0.5f)]
    [InlineData(0f, 0f)]
    public void A_punch_reaches_its_strength_and_swings_back_by_its_elasticity(float elasticity, float deepestAtMost)
    {
        var stage = new TweenStage();
        // Slow enough for the frames to catch the peaks: four swings over two seconds.
        stage.Item.TweenPunchPosition(new Vector3(0f, 1f, 0f), 2f, vibrato: 2, elasticity);

        var positions = stage.Record(121, () => stage.Item.LocalPosition);

        Assert.Equal(1f, positions.Max(p => p.Y), 0.02f);
        // With elasticity 1 the lowest Y must lie between -1.5 and -0.5.
        Assert.InRange(positions.Min(p => p.Y), deepestAtMost - 1f, deepestAtMost + 1e-6f);
        Assert.All(positions, p => Assert.True(p.X == 0f && p.Z == 0f, $"punched off its line to {p}"));
    }

    [Fact]
    public void A_shake_stays_within_its_strength_on_the_axes_it_is_given_and_fades_out()
    {
        var stage = new TweenStage();
        stage.Item.TweenShakePosition(1f, new Vector3(0.5f, 0f, 2f), vibrato: 10, randomness: 90f);

        var offsets = stage.Record(61, () => stage.Item.LocalPosition);

        // An axis with strength 0 must not move at all, so Y is compared exactly; the other two
        // get a small rounding allowance.
        Assert.All(offsets, offset => Assert.True(MathF.Abs(offset.X) <= 0.5f + 1e-5f && offset.Y == 0f && MathF.Abs(offset.Z) <= 2f + 1e-5f, $"shook to {offset}"));
        var early = offsets.Take(20).Max(offset => offset.Length());
        // Skipping 45 of the 61 samples leaves the last quarter of the shake, whose largest offset
        // must be under half of that in the first 20 samples.
        var late = offsets.Skip(45).Max(offset => offset.Length());
        Assert.True(late < early / 2f, $"the shake does not fade: {early} early, {late} late");
    }

    [Fact]
    public void A_shake_replays_with_the_same_seed_and_differs_with_another()
    {
        var first = ShakePath(seed: 7);

        Assert.Equal(first, ShakePath(seed: 7));
        Assert.NotEqual(first, ShakePath(seed: 8));
    }

    /// <summary>
    /// Builds a new world for each call, so the seed is the only thing that differs between two
    /// paths.
    /// </summary>
    private static List<Vector3> ShakePath(int seed)
    {
        var stage = new TweenStage(seed);
        stage.Item.TweenShakeScale(1f, Vector3.One, vibrato: 10, randomness: 90f);
        return stage.Record(61, () => stage.Item.LocalScale);
    }

    private static Tween Start(Transform item, string kind, float duration) => kind switch
    {
        "punch position" => item.TweenPunchPosition(new Vector3(1f, 0f, 0f), duration),
        "punch scale" => item.TweenPunchScale(new Vector3(0.5f), duration),
        "punch rotation" => item.TweenPunchRotation(new Vector3(0f, 0f, 40f), duration),
        "shake position" => item.TweenShakePosition(duration, new Vector3(1f)),
        "shake scale" => item.TweenShakeScale(duration, new Vector3(1f)),
        _ => item.TweenShakeRotation(duration, new Vector3(40f)),
    };

    /// <summary>The local pose of a transform; turns count one unit per radian.</summary>
    private readonly record struct Pose(Vector3 Position, Vector3 Scale, Quaternion Rotation)
    {
        public static Pose Of(Transform transform) => new(transform.LocalPosition, transform.LocalScale, transform.LocalRotation);

        public float DistanceTo(Pose other)
        {
            // The rotation that leads from this pose to the other; it is the identity when both
            // are equal.
            var turn = Quaternion.Inverse(Rotation) * other.Rotation;
            // A quaternion holds the sine and cosine of half the angle, hence the doubling. The
            // absolute W makes q and -q, which are the same rotation, give the same angle. A 40
            // degree turn has a vector length of 0.342 and W 0.940, which gives 0.698 radians.
            var angle = 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W));
            return Vector3.Distance(Position, other.Position) + Vector3.Distance(Scale, other.Scale) + angle;
        }
    }
}
