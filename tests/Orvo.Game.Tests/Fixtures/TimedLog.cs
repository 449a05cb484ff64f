using Orvo.Engine.Logging;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>Keeps each log line with the game time at which it was written, so a test can read a timeline.</summary>
public sealed class TimedLog : ILogSink
{
    private readonly List<(float Time, LogLevel Level, string Message)> _entries = [];

    public Func<float> Clock { get; set; } = static () => 0f;

    public IReadOnlyList<(float Time, LogLevel Level, string Message)> Entries => _entries;

    public IEnumerable<string> Messages => _entries.Select(e => e.Message);

    /// <summary>Warnings and errors alike, so that a test that wants none hears of code that threw.</summary>
    public IEnumerable<string> Warnings => _entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message);

    public IEnumerable<string> Errors => _entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(LogLevel level, string message) => _entries.Add((Clock(), level, message));

    /// <summary>The game time of the first line with exactly this text.</summary>
    public float TimeOf(string message) => _entries.First(e => e.Message == message).Time;

    public int Count(string message) => _entries.Count(e => e.Message == message);

    /// <summary>Makes room for this many more lines now, so that a test counting the game's bytes does not count the log's growth.</summary>
    public void Reserve(int lines) => _entries.EnsureCapacity(_entries.Count + lines);
}
