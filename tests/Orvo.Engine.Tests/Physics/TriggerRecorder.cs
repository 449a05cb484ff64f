using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Physics;

/// <summary>Keeps every collider its object heard entering, and can act on each one as it hears it.</summary>
public sealed class TriggerRecorder : Component, ITriggerEnterHandler
{
    public List<Collider> Heard { get; } = [];

    public Action<Collider>? Then { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Heard.Add(other);
        Then?.Invoke(other);
    }
}
