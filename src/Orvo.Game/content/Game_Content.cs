namespace Orvo.Game;

/// <summary>
/// What the main scene is filled with: the regular level orders, one per cohort of the remote
/// configuration, and the set of bonus level lists that goes with each order.
/// </summary>
public sealed record Game_Content(
    IReadOnlyList<IReadOnlyList<string>> Level_Lists,
    IReadOnlyList<IReadOnlyList<Bonus_List_Design>> Bonus_Sets);
