using System.Globalization;
using Orvo.Engine.Logging;
using Orvo.Game;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// Writes when each step of the walk came, so that a recording of the sound card can be laid beside
/// it: one line a step, its number in the run and the seconds on the machine's monotonic clock
/// (CLOCK_MONOTONIC, which a recorder started on the same machine can read too). A step lands on a
/// beat: the n-th step of the run's first level ends the n-th beat of its music. Steps are counted
/// over the whole run.
/// </summary>
internal sealed class StepTimesFile : IDisposable
{
    public const string FileName = "step-times.tsv";

    private readonly StreamWriter _writer;
    private readonly Action _step;
    private int _steps;

    private StepTimesFile(StreamWriter writer)
    {
        _writer = writer;
        _step = WriteStep;
        AnimController.OnStepCompleted.Add(_step);
    }

    /// <summary>Starts the file afresh in the data folder; null, with the reason in the log, when it cannot be written.</summary>
    public static StepTimesFile? Open(DataFolder data, Log log)
    {
        var path = Path.Combine(data.Path, FileName);
        try
        {
            // Flushed line by line, so a recorder can read the steps while the walk goes on.
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            writer.WriteLine("step\tmonotonic_seconds");
            log.Info($"Step times go to {path}");
            return new StepTimesFile(writer);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Step times cannot be written to {path}: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        AnimController.OnStepCompleted.Remove(_step);
        _writer.Dispose();
    }

    private void WriteStep()
    {
        _steps++;
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_steps}\t{MonotonicClock.Seconds:F6}"));
    }
}
