namespace Orvo.Engine.Routines;

/// <summary>Yielded by a routine to wait for seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
