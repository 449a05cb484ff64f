namespace Orvo.Game;

/// <summary>The shop list of one cohort, and the level rewards that go with it.</summary>
public sealed record Shop_List_Design(IReadOnlyList<Shop_Item_Design> Items, IReadOnlyList<Reward_Design> Rewards);
