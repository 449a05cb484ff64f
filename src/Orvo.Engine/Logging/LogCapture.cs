namespace Orvo.Engine.Logging;

/// <summary>Keeps the log lines in memory, for tests and for the game's own checks.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _entries = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Entries => _entries;

    public IEnumerable<string> Messages => _entries.Select(e => e.Message);

    /// <summary>Warnings and errors alike: a check that nothing went wrong must hear of both.</summary>
    public IEnumerable<string> Warnings => _entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);

    public IEnumerable<string> Errors => _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(LogLevel level, string message) => _entries.Add((level, message));

    public void Clear() => _entries.Clear();
}
