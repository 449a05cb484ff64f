using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>A game started after another in the same process (the level checker does this) hears nothing of the one before.</summary>
public sealed class NewGameTests
{
    [Fact]
    public void A_new_main_scene_starts_the_walk_notifications_empty()
    {
        var stale_calls = 0;
        void Stale() => stale_calls++;
        AnimController.OnAnimationStarted.Add(Stale);
        AnimController.OnStepCompleted.Add(Stale);
        Foot_Trigger.OnHitPitch.Add(Stale);

        new GameBuilder().Build();
        AnimController.OnAnimationStarted.Call();
        AnimController.OnStepCompleted.Call();
        Foot_Trigger.OnHitPitch.Call();

        Assert.Equal(0, stale_calls);
    }
}
