/*
 * When the walker's trigger meets an object tagged as a zone, finds its Zone component and calls
 * Effect or UnEffect, as the zone's own IsEffect flag chooses.
 */
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>On the walker: tells the zones it walks into that it has arrived.</summary>
public sealed class PlayerInteractions : Component, ITriggerEnterHandler
{
    private const string ZoneTag = "Zone";

    public void OnTriggerEnter(Collider other)
    {
        var entered = other.GameObject;
        if (entered.Tag != ZoneTag)
        {
            return;
        }

        var zone = entered.GetComponent<Zone>();
        if (zone is null)
        {
            World.Log.Warning($"PlayerInteractions: '{entered.Name}' is tagged \"{ZoneTag}\" but has no zone on it");
            return;
        }

        // A SpeedZone, for one, sets its own amount in Effect and the factor 1 in UnEffect.
        if (zone.IsEffect)
        {
            zone.Effect();
        }
        else
        {
            zone.UnEffect();
        }
    }
}
