namespace Orvo.Engine.Routines;

/// <summary>Yielded by a routine to wait for seconds of game time; the seconds are read when it is yielded.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; internal set; } = seconds;
}
