using Orvo.Engine.Rendering;

namespace Orvo.Game;

/// <summary>A level as its designer wrote it: the look, the pace, and what lies along the track.</summary>
public sealed record Level_File(
    float Tempo,
    SkyMaterial? Sky,
    Level_Control.e_Level_Camera Camera,
    float Track_Length,
    Level_File.e_Ground Ground,
    IReadOnlyList<Level_Placement> Placements)
{
    public enum e_Ground
    {
        Grass,
        Water,
    }
}
