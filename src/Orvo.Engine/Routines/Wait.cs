namespace Orvo.Engine.Routines;

/// <summary>
/// What a routine can yield. Besides these it can yield another <see cref="Routine"/> (wait until it
/// ends), an <see cref="IWaitCondition"/>, or an <c>IEnumerator</c>, which runs as a nested routine
/// and resumes its caller in the same step when it ends.
/// </summary>
public static class Wait
{
    /// <summary>Resume in the routine pass of the next frame (the same as yielding null).</summary>
    public static readonly object? NextFrame;

    /// <summary>Resume right after the next physics step.</summary>
    public static readonly object PhysicsStep = new PhysicsStepWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    private sealed class PhysicsStepWait;
}
