using Orvo.Engine.Audio;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Hosting;

/// <summary>Stops game time and the sound while the player is in another window, and resumes both on return.</summary>
internal sealed class FocusPause
{
    private readonly IAudioOutput? _audio;
    private readonly Log _log;
    private bool _paused;

    public FocusPause(IAudioOutput? audio, Log log)
    {
        _audio = audio;
        _log = log;
    }

    /// <summary>Tells whether the world may run this frame, pausing or resuming the sound when focus changes.</summary>
    public bool Update(bool focused)
    {
        if (_paused == !focused)
        {
            return focused;
        }

        _paused = !focused;
        _audio?.SetPaused(_paused);
        _log.Info(_paused ? "Window lost focus: game paused" : "Window focused: game resumed");
        return focused;
    }
}
