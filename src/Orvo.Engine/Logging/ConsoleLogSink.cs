namespace Orvo.Engine.Logging;

/// <summary>
/// Log lines on the console: info lines on standard output, warnings on standard error behind
/// "WARNING: ", so they stand out in a terminal and stay apart when the output is redirected.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public const string WarningPrefix = "WARNING: ";

    private readonly TextWriter _output;
    private readonly TextWriter _errors;

    public ConsoleLogSink()
        : this(Console.Out, Console.Error)
    {
    }

    public ConsoleLogSink(TextWriter output, TextWriter errors)
    {
        _output = output;
        _errors = errors;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _errors.WriteLine(WarningPrefix + message);
        }
        else
        {
            _output.WriteLine(message);
        }
    }
}
