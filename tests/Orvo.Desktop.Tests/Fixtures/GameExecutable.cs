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

    /// <summary>
    /// Why a folder cannot be made read-only for the game here, or null. The game runs in a mount namespace
    /// of its own where the folder is mounted read-only, which holds even for root, who may write any
    /// folder whatever its permissions say.
    /// </summary>
    public static string? ReadOnlyFolderProblem()
    {
        if (Tools.Missing("unshare", "mount") is { } missing)
        {
            return $"{missing} is not installed";
        }

        using var probe = ExternalProcess.Run("unshare", ["-rm", "true"], Deadline);
        return probe.ExitCode == 0 ? null : $"no user and mount namespace can be made here: {probe.Errors.Trim()}";
    }

    /// <summary>Runs the game with <paramref name="folder"/> read-only to it, and to it alone.</summary>
    public static ExternalProcess RunWithReadOnlyFolder(string folder, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        ExternalProcess.Run(
            "unshare",
            ["-rm", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"", folder, Dotnet, Assembly, .. arguments],
            Deadline,
            environment);
}
