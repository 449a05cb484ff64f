namespace Orvo.Engine.Core;

/// <summary>
/// The world's three clocks. Frame time is the game time that passed since the previous frame;
/// game time is their sum; unscaled real time is the wall time the host measured while the world ran.
/// Nothing in the engine reads a global clock: the host hands each frame its durations.
/// </summary>
public sealed class Clock
{
    /// <summary>Game time between physics steps.</summary>
    public const float FixedDeltaTime = 0.02f;

    private double _time;
    private double _unscaledTime;

    /// <summary>Seconds of game time since the previous frame (inside a physics step: the step's length).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the world started, at the start of this frame.</summary>
    public float Time => (float)_time;

    /// <summary>Game time with double precision, for timers that must not drift over a long run.</summary>
    public double TimeAsDouble => _time;

    /// <summary>Seconds of real time since the world started, as measured by the host.</summary>
    public float UnscaledTime => (float)_unscaledTime;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since the world started.</summary>
    public long FixedStepCount { get; private set; }

    internal bool InFixedStep { get; private set; }

    private float _frameDeltaTime;

    internal void BeginFrame(float deltaTime, float unscaledDeltaTime)
    {
        FrameCount++;
        _time += deltaTime;
        _unscaledTime += unscaledDeltaTime;
        _frameDeltaTime = deltaTime;
        DeltaTime = deltaTime;
        UnscaledDeltaTime = unscaledDeltaTime;
    }

    internal void BeginFixedStep()
    {
        FixedStepCount++;
        InFixedStep = true;
        DeltaTime = FixedDeltaTime;
    }

    internal void EndFixedStep()
    {
        InFixedStep = false;
        DeltaTime = _frameDeltaTime;
    }
}
