using System.Diagnostics;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// The machine's monotonic clock (CLOCK_MONOTONIC on Linux), in seconds: the sound card's requests and
/// the walk's steps are timed on it, and a recorder started on the same machine can read it too.
/// </summary>
internal static class MonotonicClock
{
    public static double Seconds => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
