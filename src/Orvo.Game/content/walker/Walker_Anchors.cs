using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The moving parts of the walker's body that wearable pieces hang on, found by their names, so that
/// each piece moves with the part it covers. Sided parts are left, then right.
/// </summary>
internal sealed record Walker_Anchors(
    Transform Head,
    Transform Ponytail,
    Transform Torso,
    Transform Hips,
    Transform[] Arms,
    Transform[] Forearms,
    Transform[] Thighs,
    Transform[] Shins,
    Transform[] Feet,
    Transform[] Heels)
{
    public static Walker_Anchors Of(Transform character) => new(
        Find(character, Walker_Paths.Head),
        Find(character, Walker_Paths.Ponytail),
        Find(character, Walker_Paths.Torso),
        Find(character, Walker_Paths.Hips),
        Sided(character, Walker_Paths.Arm),
        Sided(character, Walker_Paths.Forearm),
        Sided(character, Walker_Paths.Thigh),
        Sided(character, Walker_Paths.Shin),
        Sided(character, Walker_Paths.Foot),
        [.. Walker_Proportions.Sides.Select(side => Find(character, $"{Walker_Paths.Foot(side)}/Heel{Walker_Paths.Suffix(side)}"))]);

    private static Transform[] Sided(Transform character, Func<float, string> path) =>
        [.. Walker_Proportions.Sides.Select(side => Find(character, path(side)))];

    private static Transform Find(Transform character, string path) =>
        character.FindDeep(Walker_Paths.Name(path)) ?? throw new InvalidOperationException($"The walker has no part '{path}' for its wearables.");
}
