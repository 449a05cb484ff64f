namespace Orvo.Engine.Logging;

/// <summary>
/// Log lines on the console: info lines on standard output, warnings and errors on standard error
/// behind "WARNING: " and "ERROR: ", so they stand out in a terminal and stay apart when the output is
/// redirected.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public const string WarningPrefix = "WARNING: ";
    public const string ErrorPrefix = "ERROR: ";

    /// <summary>What stands before a line of that level in the console and the log file.</summary>
    public static string PrefixOf(LogLevel level) => level switch
    {
        LogLevel.Warning => WarningPrefix,
        LogLevel.Error => ErrorPrefix,
        _ => "",
    };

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
        if (level != LogLevel.Info)
        {
            _errors.WriteLine(PrefixOf(level) + message);
        }
        else
        {
            _output.WriteLine(message);
        }
    }
}
