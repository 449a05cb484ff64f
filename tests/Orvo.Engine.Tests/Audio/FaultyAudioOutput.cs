/*
 * Fakes a device that fails partway: FramesWanted counts its calls, and once they pass goodFrames,
 * it or Submit misbehaves as the fault text says.
 */
using Orvo.Engine.Audio;

namespace Orvo.Engine.Tests.Audio;

/// <summary>A device that works for its first frames, then breaks in the given way.</summary>
public sealed class FaultyAudioOutput(string fault, int goodFrames) : IAudioOutput
{
    private int _calls;

    public int SampleRate => 48000;

    public int FramesWanted(float deltaTime)
    {
        // Counted before comparing: with goodFrames 2, calls one and two give 800 and the third is
        // faulty.
        if (++_calls <= goodFrames)
        {
            return 800;
        }

        return fault switch
        {
            "throws when asked" => throw new InvalidOperationException("device unplugged"),
            "asks for a negative count" => -5,
            "asks for more than a second" => 48001,
            _ => 800,
        };
    }

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        // This fault takes the default arm above, so 800 frames are still asked for.
        if (_calls > goodFrames && fault == "throws when fed")
        {
            throw new IOException("stream closed");
        }
    }

    public void SetPaused(bool paused)
    {
    }
}
