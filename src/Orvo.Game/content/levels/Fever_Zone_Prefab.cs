/*
 * Gives the zone building of Zone_Prefab what is particular to fever: the FeverZone put on a
 * volume, and a pair of skates that Decorate models and hands to those zones.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>An orange band of fever: skates at triple speed and free steering, with a pair of skates turning over its start.</summary>
internal sealed class Fever_Zone_Prefab() : Zone_Prefab("fever", Level_Palette.Fever_Band)
{
    private static readonly string[] Fever_Keys = ["length"];

    public override IReadOnlyList<string> Keys => Fever_Keys;

    protected override void Decorate(GameObject zone, Level_Placement placement)
    {
        // The band is centred on the zone's origin, so minus half the length is its near edge:
        // length 6 gives z -3.
        var display = Level_Shapes.Child("Skates_On_Show", zone.Transform, new Vector3(0f, 1f, -placement.Length / 2f), Vector3.Zero);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Level_Shapes.Add(display, Shape.Box, Level_Palette.Fever_Band, new Vector3(0.2f, 0.14f, 0.45f), new Vector3(side * 0.16f, 0f, 0f));
            Level_Shapes.Add(display, Shape.Cylinder, Level_Palette.Note, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(side * 0.16f, -0.12f, 0.12f));
            Level_Shapes.Add(display, Shape.Cylinder, Level_Palette.Note, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(side * 0.16f, -0.12f, -0.12f));
        }

        // Finds only zones already added, so Add_Zone must have run before this; all of them share
        // the one display.
        foreach (var fever in zone.GetComponentsInChildren<FeverZone>())
        {
            fever._shoes = display;
        }
    }

    protected override Zone Add_Zone(GameObject volume, Level_Placement placement) => volume.AddComponent<FeverZone>();
}
