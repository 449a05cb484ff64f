namespace Orvo.Game;

/// <summary>
/// The walk's static notifications belong to the class, not to a world, so they outlive one. A new
/// game (the main scene of a fresh world) starts them empty: a walker of an earlier world that was
/// simply dropped, never disabled, must not answer them.
/// </summary>
public static class Walk_Notifications
{
    public static void Reset()
    {
        AnimController.OnAnimationStarted = new();
        AnimController.OnStepCompleted = new();
        PlayerInputHandler.OnDirectionChanged = new();
        Foot_Trigger.OnHitPitch = new();
    }
}
