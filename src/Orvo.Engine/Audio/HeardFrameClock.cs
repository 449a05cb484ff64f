namespace Orvo.Engine.Audio;

/// <summary>
/// How far into its stream the listener of a sound card is, worked out from the card's own requests:
/// each says how many frames the card had taken before it and when it asked. A card asks in bursts
/// of a few milliseconds, not evenly, so the clock keeps a smoothed line between the card's frames
/// and the host's time and reads the position off it: never past what the card has been given and
/// never backwards, so a walk that follows it neither jumps ahead nor steps back. When the line
/// moves by more than smoothing can follow (the card was paused, or its thread stalled), the next
/// request is taken as it stands.
/// The card's thread reports and the game's thread reads, so both go through one lock.
/// </summary>
public sealed class HeardFrameClock
{
    /// <summary>Each request moves the line this share of the way to where it says the card is.</summary>
    private const double Smoothing = 0.1;

    /// <summary>A request this far off the line is a new start, not jitter.</summary>
    private const double JumpSeconds = 0.05;

    private readonly Lock _gate = new();
    private readonly double _rate;

    // Frames taken minus the rate times the host's seconds: constant for a card that keeps time.
    private double _offset;
    private long _given;
    private double _lastRead;
    private bool _onTheLine;

    public HeardFrameClock(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _rate = sampleRate;
    }

    /// <summary>The card asks for <paramref name="frames"/> more, having taken <paramref name="takenBefore"/>, at <paramref name="seconds"/> on the host's clock.</summary>
    public void Requested(long takenBefore, int frames, double seconds)
    {
        lock (_gate)
        {
            var offset = takenBefore - (_rate * seconds);
            if (!_onTheLine || Math.Abs(offset - _offset) > JumpSeconds * _rate)
            {
                _offset = offset;
                _onTheLine = true;
            }
            else
            {
                _offset += (offset - _offset) * Smoothing;
            }

            _given = takenBefore + frames;
        }
    }

    /// <summary>Frames of the stream heard by <paramref name="seconds"/> on the host's clock.</summary>
    public double FramesHeard(double seconds)
    {
        lock (_gate)
        {
            if (_onTheLine)
            {
                _lastRead = Math.Clamp((_rate * seconds) + _offset, _lastRead, Math.Max(_lastRead, _given));
            }

            return _lastRead;
        }
    }

    /// <summary>The card stops playing: the clock holds where it is until the card asks again.</summary>
    public void Hold()
    {
        lock (_gate)
        {
            _onTheLine = false;
        }
    }
}
