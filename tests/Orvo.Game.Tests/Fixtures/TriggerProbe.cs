using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>Counts the colliders that enter its object's volumes, by the tag of their object.</summary>
public sealed class TriggerProbe : Component, ITriggerEnterHandler
{
    public List<string> Entered_By { get; } = [];

    public void OnTriggerEnter(Collider other) => Entered_By.Add(other.GameObject.Tag);
}
