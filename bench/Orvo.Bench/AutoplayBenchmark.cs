using System.Diagnostics;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The bot plays the first shipped level to its end as fast as the machine allows: game seconds per
/// wall second, and the cost of one of its frames against a frame of an empty world measured just before.
/// </summary>
internal static class AutoplayBenchmark
{
    public static void Run(FigureWriter figures)
    {
        var empty_frame_seconds = 1d / LoopBenchmark.EmptyWorldFramesPerSecond();
        var level = ShippedLevel.First();
        var watch = Stopwatch.StartNew();
        var result = Level_Check.Run(level.World, level.Name);
        var wall_seconds = watch.Elapsed.TotalSeconds;
        if (!result.Finished)
        {
            throw new InvalidOperationException($"the bot did not finish {level.Name}: {result.Line}");
        }

        var frame_seconds = wall_seconds / level.World.Time.FrameCount;
        figures.Write("autoplay_simulated_seconds_per_wall_second", level.World.Time.TimeAsDouble / wall_seconds, "0");
        figures.Write("autoplay_cost_vs_empty_world", frame_seconds / empty_frame_seconds, "0.0");
    }
}
