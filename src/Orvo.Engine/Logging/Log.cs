namespace Orvo.Engine.Logging;

/// <summary>
/// The game's debug log with info, warning and error levels. Lines go to every attached sink; a sink
/// that fails (a full disk under the log file) is reported once on the others and then left out. Lines
/// may come from more than one thread (the desktop host starts the game on several while its window
/// opens): each goes to every sink before the next one does. It counts its errors, so that a run that
/// went on past one can still end by saying it failed.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _lock = new();

    public Log(params ILogSink[] sinks)
    {
        _sinks.AddRange(sinks);
    }

    public void AddSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks.Remove(sink);
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public int ErrorCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }

            for (var i = 0; i < _sinks.Count; i++)
            {
                try
                {
                    _sinks[i].Write(level, message);
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    var failed = _sinks[i];
                    _sinks.RemoveAt(i--);
                    Warning($"Log output {failed.GetType().Name} stopped working and is left out: {exception.Message}");
                }
            }
        }
    }
}
