using Orvo.Engine.Audio;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Audio;

/// <summary>A test world whose sound goes to a recording output at 48 kHz, with sources to play into it.</summary>
public sealed class AudioRig
{
    public const int Rate = 48000;

    public AudioRig(bool recording = true)
    {
        if (recording)
        {
            World.World.Audio.Output = Output;
        }
    }

    public TestWorld World { get; } = new();

    public RecordingAudioOutput Output { get; } = new(Rate);

    public float[] Left => Signal.Channel(Output.Samples, 0);

    public float[] Right => Signal.Channel(Output.Samples, 1);

    public AudioSource Source(AudioClip clip, string name = "Speaker")
    {
        var source = World.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public AudioSource Play(AudioClip clip, float pitch = 1f, bool loop = false)
    {
        var source = Source(clip);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        return source;
    }

    /// <summary>Steps frames until the source has stopped; the number of frames it took.</summary>
    public int StepUntilStopped(AudioSource source, int limit = 1000)
    {
        var frames = 0;
        while (source.IsPlaying && frames < limit)
        {
            World.Step();
            frames++;
        }

        return frames;
    }
}
