/*
 * Checks how far root motion carries an animated object. The constructor puts one walker at z 10
 * with an empty base layer, and xUnit constructs the class anew for each test case, so no movement
 * carries over. A test adds states and settings first, steps the world, then compares the position
 * with the start.
 */
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Animation;

public sealed class AnimatorRootMotionTests
{
    /// <summary>
    /// A sixteenth of a second is exact in binary, so 16 steps make 1 s without rounding: two
    /// cycles of a 0.5 s clip.
    /// </summary>
    private const float Frame = 0.0625f;
    private static readonly Vector3 Stride = new(0f, 0f, 0.6f);

    private readonly TestWorld _world = new();
    private readonly GameObject _walker;
    private readonly Animator _animator;

    public AnimatorRootMotionTests()
    {
        _walker = _world.Create("Walker");
        _walker.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        _animator = _walker.AddComponent<Animator>();
        _animator.ApplyRootMotion = true;
        _animator.AddLayer("Base");
    }

    /// <summary>
    /// The move is stride times cycles: 16 frames at speed 2 make four cycles of 0.6, hence 2.4,
    /// and 4 frames make half a cycle, 0.3. A heading of 90 degrees turns the stride from z to x.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 16, 0f, 1.2f)]
    [InlineData(2f, 0f, 16, 0f, 2.4f)]
    [InlineData(1f, 0f, 4, 0f, 0.3f)]
    [InlineData(1f, 90f, 16, 1.2f, 0f)]
    [InlineData(0f, 0f, 16, 0f, 0f)]
    public void Root_motion_carries_the_object_a_stride_per_cycle_along_its_facing(float speed, float heading, int frames, float expectedX, float expectedZ)
    {
        _animator.AddState(0, "Walk", TestClips.Walking("Walk", 0.5f, Stride));
        _animator.Speed = speed;
        _walker.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);

        _world.Step(frames, Frame);

        AssertMoved(new Vector3(expectedX, 0f, expectedZ));
    }

    /// <summary>
    /// At weight 0.5 the strides 0.6 and 1 mix to 0.8 a cycle, 1.6 over two. An upper clip without
    /// root motion leaves the base layer's 1.2 whole even at full weight.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1.2f)]
    [InlineData(0.5f, true, 1.6f)]
    [InlineData(1f, true, 2f)]
    [InlineData(1f, false, 1.2f)]
    public void Root_motion_blends_over_the_layers_like_the_pose(float weight, bool upperHasRootMotion, float expectedZ)
    {
        _animator.AddState(0, "Walk", TestClips.Walking("Walk", 0.5f, Stride));
        _animator.AddLayer("Long", weight);
        var upper = upperHasRootMotion ? TestClips.Walking("Long", 0.5f, new Vector3(0f, 0f, 1f)) : TestClips.Ramp("Lean", 0.5f);
        _animator.AddState(1, "Long", upper);

        _world.Step(16, Frame);

        Assert.Equal(10f + expectedZ, _walker.Transform.LocalPosition.Z, 4);
    }

    /// <summary>
    /// The 32 frames last 2 s, four clip lengths, yet only one stride is expected.
    /// </summary>
    [Fact]
    public void A_clip_that_does_not_loop_moves_the_object_for_one_cycle()
    {
        _animator.AddState(0, "Slide", TestClips.Walking("Slide", 0.5f, Stride, isLooping: false));

        _world.Step(32, Frame);

        AssertMoved(Stride);
    }

    [Fact]
    public void Without_apply_root_motion_the_object_stays()
    {
        _animator.AddState(0, "Walk", TestClips.Walking("Walk", 0.5f, Stride));
        _animator.ApplyRootMotion = false;

        _world.Step(16, Frame);

        AssertMoved(Vector3.Zero);
    }

    private void AssertMoved(Vector3 expected)
    {
        var moved = _walker.Transform.LocalPosition - new Vector3(0f, 0f, 10f);
        Assert.True(Vector3.Distance(expected, moved) < 1e-4f, $"expected a move of {expected}, got {moved}");
    }
}
