namespace Orvo.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>Code that threw: the game went on past it, but what it was doing did not happen.</summary>
    Error,
}
