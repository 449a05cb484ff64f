namespace Orvo.Engine.Tests.Fixtures;

/// <summary>
/// Tests that count the bytes their thread allocates run alone: a collection forced by another test's
/// allocations in the middle of a measured stretch can show up as bytes the measured code never asked for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counting";
}
