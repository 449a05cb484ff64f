namespace Orvo.Engine.Logging;

/// <summary>Where log lines go: the console, the log file, a capture in tests.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
