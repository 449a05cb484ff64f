namespace Orvo.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
}
