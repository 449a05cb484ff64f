using Orvo.Engine.Rendering;

namespace Orvo.Game;

/// <summary>
/// A level as its designer wrote it: the look, the pace, what lies along the track, and the finish
/// layouts to choose from, of which the first is the one in play.
/// </summary>
public sealed record Level_File(
    float Tempo,
    SkyMaterial? Sky,
    Level_Control.e_Level_Camera Camera,
    float Track_Length,
    Level_File.e_Ground Ground,
    IReadOnlyList<Level_Placement> Placements,
    IReadOnlyList<IReadOnlyList<Level_Placement>> Finish_Sets,
    Level_File.e_Character Character = Level_File.e_Character.Walker)
{
    public IEnumerable<Level_Placement> Placements_In_Play => In_Play(Placements, Finish_Sets);

    /// <summary>What lies on the track when the level starts: the objects and the first finish layout.</summary>
    public static IEnumerable<Level_Placement> In_Play(IReadOnlyList<Level_Placement> placements, IReadOnlyList<IReadOnlyList<Level_Placement>> finish_sets) =>
        finish_sets.Count == 0 ? placements : placements.Concat(finish_sets[0]);

    /// <summary>Who plays the level: the walker in time with the music, or the stepping character whose every step the player places.</summary>
    public enum e_Character
    {
        Walker,
        Stepping,
    }

    public enum e_Ground
    {
        Grass,
        Water,
    }
}
