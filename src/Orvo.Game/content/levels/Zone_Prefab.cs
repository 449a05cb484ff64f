using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// A stretch of road that changes the walk while the walker is on it: a coloured band with a volume
/// tagged "Zone" across its start, which applies the change, and another across its end, which takes it away.
/// A zone without a band colour leaves the road as it is.
/// </summary>
internal abstract class Zone_Prefab(string name, Color? band) : Level_Prefab(name)
{
    public const string Zone_Tag = "Zone";

    // Tall enough for the walker's hull, thin enough that the walker enters each volume once.
    private const float Volume_Height = 2.5f;
    private const float Volume_Depth = 0.2f;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var zone = Level_Shapes.Child(Name + "_zone", parent, new Vector3(0f, 0f, placement.Z), Vector3.Zero);
        if (band is { } color)
        {
            Level_Shapes.Add_Rigid(zone, Shape.Box, color, new Vector3(Finish_Prefab.Road_Width, 0.02f, placement.Length), new Vector3(0f, 0.01f, 0f));
        }

        Volume(zone.Transform, "Entry", -placement.Length / 2f, placement, is_effect: true);
        Volume(zone.Transform, "Exit", placement.Length / 2f, placement, is_effect: false);
        Decorate(zone, placement);
        return zone;
    }

    /// <summary>The zone component of one of the two volumes.</summary>
    protected abstract Zone Add_Zone(GameObject volume, Level_Placement placement);

    /// <summary>What the band shows of its zone besides its colour; nothing by default.</summary>
    protected virtual void Decorate(GameObject zone, Level_Placement placement)
    {
    }

    private void Volume(Transform zone, string side, float z, Level_Placement placement, bool is_effect)
    {
        var volume = Level_Shapes.Child(side, zone, new Vector3(0f, Volume_Height / 2f, z), Vector3.Zero);
        volume.Tag = Zone_Tag;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(Finish_Prefab.Road_Width, Volume_Height, Volume_Depth);
        Add_Zone(volume, placement).IsEffect = is_effect;
    }
}
