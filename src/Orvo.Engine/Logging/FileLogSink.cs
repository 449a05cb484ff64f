using System.Globalization;

namespace Orvo.Engine.Logging;

/// <summary>
/// Log lines in a file of the data folder, each stamped with the local time and written through at
/// once, so the lines before a crash are there to read. Opening it moves the previous run's file to
/// the same name with ".1" (replacing the one before), so the log never grows past two runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string PreviousRunSuffix = ".1";

    private readonly StreamWriter _writer;
    private readonly TimeProvider _time;

    private FileLogSink(StreamWriter writer, TimeProvider time)
    {
        _writer = writer;
        _time = time;
    }

    /// <summary>Opens a fresh log at <paramref name="path"/>; null, with a warning on <paramref name="log"/>, when it cannot.</summary>
    public static FileLogSink? Open(string path, TimeProvider time, Log log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, path + PreviousRunSuffix, overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true }, time);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The log file {path} cannot be opened ({exception.Message}); the log goes on without it.");
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = _time.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        _writer.WriteLine($"{stamp} {ConsoleLogSink.PrefixOf(level)}{message}");
    }

    public void Dispose() => _writer.Dispose();
}
