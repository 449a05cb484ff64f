namespace Orvo.Desktop.Tests.Fixtures;

/// <summary>The game running in its window on the virtual screen, until the test is done with it.</summary>
internal sealed class RunningGame : IDisposable
{
    /// <summary>The host's line once the first frame is on the screen and input is read.</summary>
    public const string ReadyLine = "Window open at";

    private static readonly TimeSpan StartDeadline = TimeSpan.FromSeconds(30);

    private readonly ExternalProcess _process;
    private readonly string _logFile;
    private readonly string _analyticsFile;
    private readonly string _stepTimesFile;

    private RunningGame(ExternalProcess process, string dataFolder)
    {
        _process = process;
        _logFile = Path.Combine(dataFolder, "orvo.log");
        _analyticsFile = Path.Combine(dataFolder, "analytics.jsonl");
        _stepTimesFile = Path.Combine(dataFolder, "step-times.tsv");
    }

    public string Errors => _process.Errors;

    /// <summary>Starts the game with the flags given and waits for its window; it runs in the folder given, as if started from there.</summary>
    public static RunningGame Start(
        string dataFolder, IReadOnlyDictionary<string, string?> environment, IEnumerable<string>? flags = null, string? startFolder = null)
    {
        var process = GameExecutable.Start(["--data-dir", dataFolder, .. flags ?? []], environment, startFolder);
        var game = new RunningGame(process, dataFolder);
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

    /// <summary>Waits for the level in play to report its start, which it does once it is linked and shown.</summary>
    public bool WaitForLevelStart(TimeSpan deadline) => WaitForProgression("start", deadline);

    /// <summary>Waits for a level to report a step of its progression ("start", "complete", "fail"), which it does the moment it takes it.</summary>
    public bool WaitForProgression(string status, TimeSpan deadline) =>
        Poll.Until(() => Read(_analyticsFile).Contains($"\"status\":\"{status}\"", StringComparison.Ordinal), deadline);

    /// <summary>The steps of the walk so far: the lines under the heading of the file that --step-times writes.</summary>
    public int Steps() => Math.Max(0, Read(_stepTimesFile).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1);

    /// <summary>
    /// Clicks the middle of the window until the walk has started (the game runs with --step-times), as a
    /// player clicks again when the first click landed on the loading screen still fading; false at the deadline.
    /// </summary>
    public bool ClickUntilWalking(GameWindowDriver window, int width, int height, TimeSpan deadline) =>
        Poll.Retrying(() => window.Click(width / 2, height / 2), () => Steps() > 0, deadline);

    public bool WaitForExit(TimeSpan deadline) => _process.WaitForExit(deadline);

    public string LogText() => Read(_logFile);

    public void Dispose() => _process.Dispose();

    private static string Read(string file)
    {
        if (!File.Exists(file))
        {
            return string.Empty;
        }

        // The game holds the log open for writing the whole run.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private bool Logged(string text) => LogText().Contains(text, StringComparison.Ordinal);
}
