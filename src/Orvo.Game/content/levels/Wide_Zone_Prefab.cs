using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A mint band where the right walking style, and with it the right lane, is open.</summary>
internal sealed class Wide_Zone_Prefab() : Zone_Prefab("wide", Level_Palette.Wide_Band)
{
    private static readonly string[] Wide_Keys = ["length"];

    public override IReadOnlyList<string> Keys => Wide_Keys;

    protected override Zone Add_Zone(GameObject volume, Level_Placement placement) => volume.AddComponent<WideZone>();
}
