namespace Orvo.Desktop.Rendering;

/// <summary>
/// Tells when frames have run long for a stretch, not for a moment: the frames are looked at in runs
/// of two seconds' worth, and a run in which three frames in four took longer than the frame time and
/// a fifth more is a stretch. A level loading or a window being dragged makes a few slow frames, not that.
/// </summary>
internal sealed class SlowFrameWatch
{
    private const float StretchSeconds = 2f;
    private const float Margin = 1.2f;
    private const float SlowShare = 0.75f;

    private readonly float _slowFrame;
    private readonly int _runLength;
    private int _frames;
    private int _slowFrames;
    private double _runSeconds;

    /// <param name="frameTime">The seconds a frame may take at the window's frame rate.</param>
    public SlowFrameWatch(float frameTime)
    {
        FrameTime = frameTime;
        _slowFrame = frameTime * Margin;
        _runLength = Math.Max(1, (int)MathF.Round(StretchSeconds / frameTime));
    }

    public float FrameTime { get; }

    /// <summary>The average length, in milliseconds, of the frames of the last run that was a stretch.</summary>
    public double StretchAverageMilliseconds { get; private set; }

    /// <summary>True when the frame closes a run that was a stretch of slow frames.</summary>
    public bool Add(float frameSeconds)
    {
        _frames++;
        _runSeconds += frameSeconds;
        if (frameSeconds > _slowFrame)
        {
            _slowFrames++;
        }

        if (_frames < _runLength)
        {
            return false;
        }

        var stretch = _slowFrames >= _runLength * SlowShare;
        if (stretch)
        {
            StretchAverageMilliseconds = _runSeconds * 1000d / _frames;
        }

        _frames = 0;
        _slowFrames = 0;
        _runSeconds = 0d;
        return stretch;
    }
}
