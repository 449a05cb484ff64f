using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Walker;

public sealed class AnimationTimeProviderTests
{
    [Theory]
    // One-second cycles at the natural speed: early in a cycle the change waits for 0.4 s of it, later for 40 % of the next cycle.
    [InlineData(0.1f, 1f, 1f, 1f, 0.3f, 0.9f)]
    [InlineData(0.5f, 1f, 1f, 1f, 0.9f, 0.5f)]
    [InlineData(0.39f, 1f, 1f, 1f, 0.01f, 0.61f)]
    // Later cycles count from their own start, as the first one does.
    [InlineData(1.1f, 1f, 1f, 1f, 0.3f, 0.9f)]
    [InlineData(3.5f, 1f, 1f, 1f, 0.9f, 0.5f)]
    // A beat at 72 beats per minute: halfway is past 0.4 s, so it waits for the next cycle.
    [InlineData(0.5f, 0.8333333f, 1f, 1f, 0.75f, 0.4166667f)]
    // Played twice as fast, by the tempo or by a speed zone, the same points of the cycle come twice as soon.
    [InlineData(0.1f, 1f, 2f, 1f, 0.15f, 0.45f)]
    [InlineData(0.5f, 1f, 2f, 1f, 0.45f, 0.25f)]
    [InlineData(0.5f, 1f, 1f, 2f, 0.45f, 0.25f)]
    [InlineData(0.25f, 1f, 3f, 1f, 0.05f, 0.25f)]
    // Standing still, no later point of the cycle comes: the clip's own seconds are waited.
    [InlineData(0f, 1f, 0f, 1f, 0.4f, 1f)]
    public void Waiting_times_lead_to_the_same_points_of_the_cycle_at_any_pace(
        float normalized_time, float length, float speed, float speed_parameter, float change_wait, float fever_wait)
    {
        var provider = new AnimationTimeProvider(Animator(speed, speed_parameter));
        var state = new AnimatorStateInfo("Walk", new AnimationClip("Walk", length), normalized_time);

        Assert.Equal(change_wait, provider.GetRemainingTime(state), 4);
        Assert.Equal(fever_wait, provider.GetRemainingForFever(state), 4);
    }

    private static Animator Animator(float speed, float speed_parameter)
    {
        var world = new World();
        Animator animator = null!;
        world.Scenes.CreateMainScene("Main", scene =>
        {
            animator = new GameObject("Walker", scene).AddComponent<Animator>();
            animator.AddParameter(AnimationTimeProvider.SpeedParameter, speed_parameter);
        });
        animator.Speed = speed;
        return animator;
    }
}
