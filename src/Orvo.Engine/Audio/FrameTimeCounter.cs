namespace Orvo.Engine.Audio;

/// <summary>
/// Turns frame times into whole device frames for outputs without a clock of their own. The
/// fraction left over is carried to the next frame, so the count never drifts from the game time.
/// </summary>
internal struct FrameTimeCounter(int sampleRate)
{
    private double _owed;

    public int Take(float deltaTime)
    {
        _owed += deltaTime * (double)sampleRate;
        var frames = Math.Max(0, (int)Math.Round(_owed));
        _owed -= frames;
        return frames;
    }
}
