namespace Orvo.Game;

/// <summary>The base prices of a tier's two kinds of random unlock in the tiered shop.</summary>
public sealed record Tier_Cost_Design(int Coins_Only, int Coins_With_RV);
