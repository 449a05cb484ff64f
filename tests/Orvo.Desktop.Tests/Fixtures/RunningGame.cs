namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>The game running in its window on the virtual screen, until the test is done with it.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>The host's line once the first frame is on the screen and input is read.</summary>
    public const string ReadyLine = "Window open at";

    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(30);

    private readonly ExternalProcess _process;
    private readonly string _logFile;

    private RunningGame(ExternalProcess process, string logFile)
    {
        _process = process;
        _logFile = logFile;
    }

    public string Errors => _process.Errors;

    /// <summary>Starts the game and waits for its window; it runs in the folder given, as if started from there.</summary>
    public static RunningGame Start(string dataFolder, IReadOnlyDictionary<string, string?> environment, string? startFolder = null)
    {
        var process = GameExecutable.Start(["--data-dir", dataFolder], environment, startFolder);
        var game = new RunningGame(process, Path.Combine(dataFolder, "orvo.log"));
        if (!Poll.Until(() => game.Logged(ReadyLine) || game._process.HasExited, StartDeadline) || game._process.HasExited)
        {
            var problem = $"the game did not get its window up:\n{game._process.Errors}\n{game.LogText()}";
            game.Dispose();
            Assert.Fail(problem);
        }

        return game;
    }

    /// <summary>Waits for a line in the game's log file; false at the deadline.</summary>
    public bool WaitForLog(string text, TimeSpan deadline) => Poll.Until(() => Logged(text), deadline);

    public string LogText()
    {
        if (!File.Exists(_logFile))
        {
            return string.Empty;
        }

        // The game holds the file open for writing the whole run.
        using var stream = new FileStream(_logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose() => _process.Dispose();

    private bool Logged(string text) => LogText().Contains(text, StringComparison.Ordinal);
}
