namespace Orvo.Desktop.Options;

/// <summary>
/// One flag of the command line. <see cref="ValueName"/> is null for a switch that takes no value;
/// <see cref="Apply"/> throws <see cref="FormatException"/> with a player-readable reason for a bad value.
/// </summary>
internal sealed record CommandLineFlag(string Name, string? ValueName, string Help, Func<HostOptions, string, HostOptions> Apply)
{
    public bool TakesValue => ValueName is not null;

    public string Synopsis => TakesValue ? $"{Name} {ValueName}" : Name;
}
