namespace Orvo.Game;

/// <summary>
/// The names of the walker's moving parts and their paths from the animated object, where the clips
/// find them. Left parts end in "_L", right parts in "_R".
/// </summary>
internal static class Walker_Paths
{
    public const string Shadow = "Shadow";
    public const string Hips = "Hips";
    public const string Torso = Hips + "/Torso";
    public const string Head = Torso + "/Head";
    public const string Ponytail = Head + "/Ponytail";

    public static string Suffix(float side) => side < 0f ? "_L" : "_R";

    public static string Arm(float side) => $"{Torso}/Arm{Suffix(side)}";

    public static string Forearm(float side) => $"{Arm(side)}/Forearm{Suffix(side)}";

    public static string Leg(float side) => $"{Hips}/Leg{Suffix(side)}";

    public static string Thigh(float side) => $"{Leg(side)}/Thigh{Suffix(side)}";

    public static string Shin(float side) => $"{Thigh(side)}/Shin{Suffix(side)}";

    public static string Foot(float side) => $"{Shin(side)}/Foot{Suffix(side)}";

    /// <summary>The last name of a path: the part's own object name.</summary>
    public static string Name(string path) => path[(path.LastIndexOf('/') + 1)..];
}
