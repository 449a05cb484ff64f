namespace Orvo.Game;

/// <summary>A level reward as the catalogue file sets it: the item, due from the completion of the zero-based level on.</summary>
public sealed record Reward_Design(string Item, int Level);
