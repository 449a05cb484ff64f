namespace Orvo.Engine.Audio;

/// <summary>
/// A sound card with a clock of its own. It pulls the mix from its own thread through
/// <see cref="AudioSystem.Render"/> whenever it has played what it had, so the sound never waits
/// for a frame however long one takes; it answers <see cref="IAudioOutput.FramesWanted"/> with 0.
/// </summary>
public interface IClockedAudioOutput : IAudioOutput
{
    /// <summary>Frames of the mix the listener has heard by now, counted from the first one rendered.</summary>
    double FramesHeard { get; }
}
