using Orvo.Engine.Core;

namespace Orvo.Engine.Audio;

public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world)
    {
        _world = world;
    }

    /// <summary>Mixes the playing audio sources into the output device.</summary>
    internal void Update(float deltaTime)
    {
        _ = _world;
    }
}
