using Orvo.Engine.Audio;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>The game's mix as a recording output takes it, measured over stretches of game time.</summary>
internal sealed class Heard_Mix
{
    // Far below anything a sound of the game makes, far above the rounding of a silent mix.
    public const float Silence = 1e-3f;

    private readonly RecordingAudioOutput _output;

    public Heard_Mix(GameHarness game)
    {
        _output = new RecordingAudioOutput(44100);
        game.World.Audio.Output = _output;
    }

    /// <summary>Where the recording has got to, in output frames: the start of what is mixed next.</summary>
    public int Now => _output.Frames;

    /// <summary>The loudest sample from an output frame on, over the given seconds.</summary>
    public float Peak(int from_frame, float seconds)
    {
        var samples = _output.Samples;
        var end = Math.Min(samples.Count, (from_frame + (int)(seconds * _output.SampleRate)) * 2);
        var peak = 0f;
        for (var i = from_frame * 2; i < end; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }

        return peak;
    }

    public int Frames_In(float seconds) => (int)(seconds * _output.SampleRate);
}
