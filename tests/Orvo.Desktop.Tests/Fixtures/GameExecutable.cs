namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>The built game, run as a player would run it: its own process, its own command line.</summary>
internal static class GameExecutable
{
    /// <summary>A headless run of a few hundred frames takes well under this even on a slow machine.</summary>
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);

    private static readonly string Assembly = Path.Combine(AppContext.BaseDirectory, "Orvo.Desktop.dll");

    // The test runner says which dotnet it runs on; the same one runs the game.
    private static readonly string Dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static ExternalProcess Start(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null) =>
        ExternalProcess.Start(Dotnet, [Assembly, .. arguments], environment, workingDirectory);

    public static ExternalProcess Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        ExternalProcess.Run(Dotnet, [Assembly, .. arguments], Deadline, environment);
}
