/*
 * Exercises FileLogSink on real files in a temporary folder. xUnit makes a new instance, and so a
 * new folder, for each test. Open insists on a sink, while TryOpen lets a test see null; both
 * stamp lines from a fixed time and report trouble to _lines.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Tests.Storage;

namespace Orvo.Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _lines = new();

    /// <summary>
    /// The test makes neither inner folder, so opening the sink has to create them.
    /// </summary>
    private string LogPath => Path.Combine(_folder.Path, "data", "orvo", "orvo.log");

    [Fact]
    public void Each_line_is_in_the_file_as_soon_as_it_is_logged()
    {
        using var sink = Open();

        sink.Write(LogLevel.Info, "Game Data Loaded!");
        sink.Write(LogLevel.Warning, "Game data invalid!");
        sink.Write(LogLevel.Error, "Game_Section threw in a routine");

        Assert.Equal(["2026-12-23 06:45:00 Game Data Loaded!", "2026-12-23 06:45:00 WARNING: Game data invalid!", "2026-12-23 06:45:00 ERROR: Game_Section threw in a routine"], ReadShared(LogPath));
    }

    [Fact]
    public void Opening_keeps_only_the_previous_run_beside_the_new_log()
    {
        foreach (var run in new[] { "first run", "second run", "third run" })
        {
            // Disposed at the end of each pass, so the file is closed before the next run opens
            // and moves it to .1.
            using var sink = Open();
            sink.Write(LogLevel.Info, run);
        }

        Assert.Equal(["2026-12-23 06:45:00 third run"], File.ReadAllLines(LogPath));
        Assert.Equal(["2026-12-23 06:45:00 second run"], File.ReadAllLines(LogPath + ".1"));
        Assert.Equal(["orvo.log", "orvo.log.1"], Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_left_out()
    {
        // A folder under the log's own name makes the file impossible to open.
        Directory.CreateDirectory(LogPath);

        Assert.Null(TryOpen());
        Assert.Contains("cannot be opened", Assert.Single(_lines.Warnings));
    }

    [Fact]
    public void A_log_file_that_stops_working_is_dropped_and_the_other_outputs_go_on()
    {
        var sink = Open();
        var log = new Log(sink, _lines);
        log.Info("before");
        // Closing the sink under the log makes its next write fail; the log must then drop it,
        // warn, and still pass "after" to _lines.
        sink.Dispose();

        log.Info("after");

        Assert.Collection(
            _lines.Entries,
            first => Assert.Equal((LogLevel.Info, "before"), first),
            dropped => Assert.Equal((LogLevel.Warning, true), (dropped.Level, dropped.Message.StartsWith("Log output FileLogSink stopped working", StringComparison.Ordinal))),
            next => Assert.Equal((LogLevel.Info, "after"), next));
        Assert.Equal(["2026-12-23 06:45:00 before"], File.ReadAllLines(LogPath));
    }

    public void Dispose() => _folder.Dispose();

    private static string[] ReadShared(string path)
    {
        // The sink still has the file open for writing, so the reader must share write access or
        // its own open can be refused.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    private FileLogSink? TryOpen() => FileLogSink.Open(LogPath, FixedTime.Morning, new Log(_lines));

    private FileLogSink Open()
    {
        var sink = TryOpen();
        Assert.NotNull(sink);
        return sink;
    }
}
