/*
 * Supplies only what sets this zone apart: the inherited Build calls Add_Zone for the entry volume
 * and again for the exit, so both carry the placement's factor.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A pale blue band walked at another pace.</summary>
internal sealed class Speed_Zone_Prefab() : Zone_Prefab("speed", Level_Palette.Speed_Band)
{
    private static readonly string[] Speed_Keys = ["factor", "length"];

    public override IReadOnlyList<string> Keys => Speed_Keys;

    public override IReadOnlyList<string> Required_Keys => ["factor"];

    protected override Zone Add_Zone(GameObject volume, Level_Placement placement)
    {
        var zone = volume.AddComponent<SpeedZone>();
        zone._amount = placement.Factor;
        return zone;
    }
}
