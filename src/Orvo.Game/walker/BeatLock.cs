namespace Orvo.Game;

/// <summary>
/// Brings a walk that has come off the beat back onto it. Within the frame it is shown for, a step is
/// on its beat. Further off, the walk goes faster or slower by the fraction of a step it is off, at
/// most half as fast again or half as slow, so the gap closes smoothly over a few beats and the walk
/// never skips or stops.
/// </summary>
public static class BeatLock
{
    private const float Most = 0.5f;

    /// <summary>
    /// The factor on this frame's pace that moves the walk towards the heard beats: the walk's steps
    /// and the music's beats as they will stand after this frame, and the steps this frame takes.
    /// </summary>
    public static float CatchUp(float steps, float beats, float frameSteps, float pace)
    {
        if (!(pace > 0f))
        {
            return 1f;
        }

        // Whichever way is shorter: a walk a quarter of a step ahead waits for the beat rather than running to the next one.
        var gap = beats - steps;
        gap -= MathF.Round(gap);
        var offBeat = gap - Math.Clamp(gap, -frameSteps, frameSteps);
        return 1f + Math.Clamp(offBeat / pace, -Most, Most);
    }
}
