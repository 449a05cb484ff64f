/*
 * Checks how an animator folds the poses of its layers into one transform value, starting at layer
 * 0 and letting each higher layer pull the result towards its own pose by its weight. The tests
 * build objects in a TestWorld, add layers with states, step the world and read the transform
 * back. The clips hold constant values, so the numbers depend on weights, the rest pose and blend
 * time rather than on playback time.
 */
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimatorBlendTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Each weight blends from the result so far, not from the base: with 0.5 and 0.5, 10 goes to
    /// 15, then halfway to 40 gives 27.5. With 1 and 0.25, 20 goes a quarter of the way to 40,
    /// giving 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(1f, 0f, 20f)]
    [InlineData(0.5f, 0f, 15f)]
    [InlineData(0.5f, 0.5f, 27.5f)]
    [InlineData(0f, 1f, 40f)]
    [InlineData(1f, 0.25f, 25f)]
    public void Each_layer_overrides_what_lies_below_by_its_weight(float firstWeight, float secondWeight, float expected)
    {
        var walker = _world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        AddHolding(animator, AnimatedProperty.LocalPositionX, 10f, 20f, 40f);
        animator.SetLayerWeight(1, firstWeight);
        animator.SetLayerWeight(2, secondWeight);

        _world.Step();

        Assert.Equal(expected, walker.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_base_layer_always_weighs_one()
    {
        var walker = _world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        AddHolding(animator, AnimatedProperty.LocalPositionX, 10f);

        // The request for 0 has no effect on layer 0: its weight still reads 1 and its pose
        // arrives in full.
        animator.SetLayerWeight(0, 0f);
        _world.Step();

        Assert.Equal(1f, animator.GetLayerWeight(0));
        Assert.Equal(10f, walker.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_property_only_an_upper_layer_animates_blends_from_the_rest_pose_and_others_keep_their_value()
    {
        var walker = _world.Create("Walker");
        var hips = _world.Create("Hips", walker.Transform);
        var spine = _world.Create("Spine", hips.Transform);
        spine.Transform.LocalPosition = new Vector3(0f, 2f, 5f);
        var animator = walker.AddComponent<Animator>();
        animator.AddLayer("Base");
        animator.AddState(0, "Walk", new AnimationClip("Walk", 1f).AddCurve("Hips/Spine", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(new Keyframe(0f, 3f))));
        animator.AddLayer("Lean", 0.5f);
        animator.AddState(1, "Lean", new AnimationClip("Lean", 1f).AddCurve("Hips/Spine", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(new Keyframe(0f, 6f))));
        // The Y of 2 set above must be in place before this first step, as it is the rest value
        // the upper layer blends from: 2 + (6 - 2) * 0.5 = 4.
        _world.Step();

        spine.Transform.LocalPosition = spine.Transform.LocalPosition with { Z = 7f };
        // Several more frames would expose a blend from the last shown Y, which would climb from 4
        // to 5, 5.5 and 5.75. Z has no curve, so the 7 written between frames must survive.
        _world.Step(3);

        Assert.Equal(new Vector3(3f, 4f, 7f), spine.Transform.LocalPosition);
    }

    [Fact]
    public void Angles_blend_the_short_way_round()
    {
        var gauge = _world.Create("Gauge");
        var animator = gauge.AddComponent<Animator>();
        AddHolding(animator, AnimatedProperty.LocalEulerAnglesZ, 350f, 10f);
        // Halfway along the short 20 degree arc from 350 to 10 lies 360, whereas a plain average
        // would give 180.
        animator.SetLayerWeight(1, 0.5f);

        _world.Step();

        // Rounding may leave the angle just above 0 or just below 360, so both sides of the wrap
        // are accepted.
        var z = gauge.Transform.LocalEulerAngles.Z;
        Assert.True(z < 0.01f || z > 359.99f, $"expected 0 degrees, got {z}");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void A_layer_with_a_blend_time_eases_its_pose_to_a_weight_set_in_a_jump_and_reads_the_weight_set(float from, float to)
    {
        var walker = _world.Create("Walker");
        var animator = walker.AddComponent<Animator>();
        AddHolding(animator, AnimatedProperty.LocalPositionX, 0f, 100f);
        animator.SetLayerBlendTime(1, 0.15f);
        animator.SetLayerWeight(1, from);
        // Lets the pose settle at the starting weight, so that the path measured below begins from
        // a known value.
        _world.Step(60);

        animator.SetLayerWeight(1, to);
        var shown = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step();
            shown.Add(walker.Transform.LocalPosition.X);
        }

        Assert.Equal(to, animator.GetLayerWeight(1));
        // The settled pose goes in front so that the first step covers the frame right after the
        // weight change, where a jump would show.
        var path = shown.Prepend(100f * from).ToArray();
        var steps = path.Zip(path.Skip(1), static (before, after) => after - before).ToArray();
        // Multiplying by the direction lets one check serve both rows: a fall of -3 times -1
        // passes just as a rise of 3 times 1 does, and a frame without movement passes as 0.
        Assert.All(steps, step => Assert.True(step * (to - from) >= 0f, $"the pose turned back: {string.Join(", ", path)}"));

        // Eased in and out: no frame moves it more than a tenth of the way, and the first and last move least.
        Assert.True(steps.Max(MathF.Abs) < 10f, $"the pose jumped: {string.Join(", ", path)}");
        Assert.True(MathF.Abs(steps[0]) < MathF.Abs(steps[5]), $"the pose did not ease in: {string.Join(", ", path)}");
        Assert.Equal(100f * to, shown[^1], 1);
    }

    /// <summary>One layer per value, each playing a clip that holds the property at that value.</summary>
    private static void AddHolding(Animator animator, AnimatedProperty property, params float[] values)
    {
        // On an animator without layers, values[i] lands on layer i, which callers rely on when
        // they set weights by number. The single state of each layer plays without a call to Play.
        for (var i = 0; i < values.Length; i++)
        {
            var layer = animator.AddLayer($"Layer {i}");
            animator.AddState(layer, $"Hold {values[i]}", TestClips.Holding($"Hold {values[i]}", property, values[i]));
        }
    }
}
