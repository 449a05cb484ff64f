namespace Orvo.Desktop.Options;

/// <summary>The outcome of reading the command line: the options, or why they could not be read.</summary>
internal sealed record CommandLineParse(HostOptions? Options, string? Error)
{
    public static CommandLineParse Success(HostOptions options) => new(options, null);

    public static CommandLineParse Failure(string error) => new(null, error);
}
