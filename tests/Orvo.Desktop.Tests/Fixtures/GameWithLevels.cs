namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>
/// A copy of the built game beside a level folder of the test's own, as a designer's checkout would be:
/// the game finds the level folder next to its program before the repository's.
/// </summary>
internal sealed class GameWithLevels : IDisposable
{
    private readonly TempFolder _folder = new();

    public GameWithLevels()
    {
        Copy(AppContext.BaseDirectory, Game);
        Directory.CreateDirectory(Levels);
    }

    public string Game => _folder.File("game");

    public string Levels => Path.Combine(Game, "content", "levels");

    public string Data => _folder.File("data");

    public void Write(string level, string text) => File.WriteAllText(Path.Combine(Levels, level + ".json"), text);

    public ExternalProcess Run(params string[] arguments) =>
        ExternalProcess.Run(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Path.Combine(Game, "Orvo.Desktop.dll"), .. arguments, "--data-dir", Data],
            GameExecutable.Deadline,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

    public void Dispose() => _folder.Dispose();

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
        }
    }
}
