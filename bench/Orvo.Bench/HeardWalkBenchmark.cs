using Orvo.Desktop.Hosting;
using Orvo.Desktop.Tests.Fixtures;

namespace Orvo.Bench;

/// <summary>
/// The walk against the music as a player hears it: the game in its window plays the first level
/// with the bot at 25 and at 60 frames a second while a private sound server's sink is recorded, and
/// each step is laid beside the drum it ends (the window test that holds the game to this does the
/// same). The baseline is the frame: a step is reported in the frame that reaches it, so a gap of up to
/// one frame, plus the sound server's buffering, is the best a frame loop can show.
/// Needs a display (run the bench under xvfb-run) and PulseAudio's tools.
/// </summary>
internal static class HeardWalkBenchmark
{
    private const string Figure = "heard_music_vs_walk_max_ms";
    private static readonly int[] FrameRates = [25, 60];

    public static void Run(FigureWriter figures)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Display.Problem() is not null)
        {
            figures.Skip(Figure, "no display");
            return;
        }

        using var sound = SoundServer.Start();
        if (sound.Problem is { } problem)
        {
            figures.Skip(Figure, problem);
            return;
        }

        var environment = new Dictionary<string, string?> { ["PULSE_SERVER"] = sound.Address };
        foreach (var rate in FrameRates)
        {
            using var data = new TempFolder();
            var walk = HeardWalk.Measure(sound, environment, data.Path, rate);
            figures.Write($"{Figure}_{rate}fps", walk.Largest * 1000d, "0.0");
            figures.Write($"heard_music_vs_walk_spread_vs_frame_{rate}fps", walk.Spread * rate, "0.00");
            figures.Write($"heard_music_vs_walk_drift_ms_{rate}fps", walk.Drift * 1000d, "0.0");
        }
    }
}
