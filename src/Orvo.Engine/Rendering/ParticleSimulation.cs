namespace Orvo.Engine.Rendering;

/// <summary>
/// Moves the particles of the systems that play, once a frame right after the per-frame callbacks.
/// A system joins when it throws particles or is switched on with particles alive, and leaves once
/// its last particle has ended and no more are coming, or when it is switched off: so the systems
/// that wait for their moment (one on every sweet of a level) cost a frame nothing.
/// </summary>
internal sealed class ParticleSimulation
{
    // Room for more systems than a level sets off at once, so that a stomp, a burst of confetti or a
    // splash starting to play allocates nothing.
    private readonly List<ParticleSystem> _playing = new(64);

    public void Wake(ParticleSystem system)
    {
        if (!system.IsSimulated)
        {
            system.IsSimulated = true;
            _playing.Add(system);
        }
    }

    public void Update()
    {
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var system = _playing[i];
            if (!system.IsLive || !system.IsAlive)
            {
                system.IsSimulated = false;
                continue;
            }

            // Like a per-frame callback, a system's first frame comes after its first-update step.
            if (system.HasStarted)
            {
                system.Simulate();
            }

            _playing[kept++] = system;
        }

        _playing.RemoveRange(kept, _playing.Count - kept);
    }
}
