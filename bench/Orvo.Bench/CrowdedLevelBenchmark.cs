using System.Diagnostics;
using System.Globalization;
using System.Text;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// A level file as full as the level files may be, 10,000 sweets 0.1 apart, against the first shipped
/// level in the same run: the wall time of a frame while the walker stands at the start and while the
/// bot walks. What a frame costs should depend on what is near the walker, so both ratios stay near 1.
/// </summary>
internal static class CrowdedLevelBenchmark
{
    private const int Crowd = Level_File_Reader.Max_Objects;
    private const float Spacing = 0.1f;
    private const int Settle_Frames = 120;
    private const int Counted_Frames = 600;

    public static void Run(FigureWriter figures)
    {
        // The first measure of each level warms what its frames call, so each is a frame of the level as it
        // plays on. The crowded walk runs code the plain one hardly reaches (a foot among a dozen sweets);
        // timed at once, at thousands of frames a second, it would be timed before the runtime had
        // compiled that code fully, which at a player's frame rate takes a fraction of a second.
        Measure(ShippedLevel.First());
        var shipped = Measure(ShippedLevel.First());
        using var folder = CrowdedFolder.Write(Crowded_Level());
        Measure(ShippedLevel.In(folder.Path, 0));
        var crowded = Measure(ShippedLevel.In(folder.Path, 0));
        figures.Write("crowded_level_idle_frame_vs_level_01", crowded.Idle / shipped.Idle, "0.00");
        figures.Write("crowded_level_walking_frame_vs_level_01", crowded.Walking / shipped.Walking, "0.00");

        // The baseline's own times, so that a change to the engine can show that the plain level did not get slower.
        figures.Write("level_01_idle_frame_us", shipped.Idle * 1e6, "0.0");
        figures.Write("level_01_walking_frame_us", shipped.Walking * 1e6, "0.0");
    }

    /// <summary>Seconds of wall time per frame: the level standing before the first touch, then walked by the bot.</summary>
    private static (double Idle, double Walking) Measure(ShippedLevel level)
    {
        var world = level.World;
        var game = Orvo.Game.Orvo.Game_Control;
        for (var frame = 0; !game.Playing; frame++)
        {
            world.Step(Level_Check.Frame_Time);
            if (frame > 100_000)
            {
                throw new InvalidOperationException($"{level.Name} did not start");
            }
        }

        var idle = Frames(level, bot: null);
        var walking = Frames(level, new Player_Bot(world));
        return (idle, walking);
    }

    private static double Frames(ShippedLevel level, Player_Bot? bot)
    {
        for (var frame = 0; frame < Settle_Frames; frame++)
        {
            bot?.Feed();
            level.World.Step(Level_Check.Frame_Time);
        }

        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < Counted_Frames; frame++)
        {
            bot?.Feed();
            level.World.Step(Level_Check.Frame_Time);
        }

        return watch.Elapsed.TotalSeconds / Counted_Frames;
    }

    /// <summary>A slow walk (so the count ends long before the wall) over sweets close behind one another.</summary>
    internal static string Crowded_Level()
    {
        var text = new StringBuilder("{ \"tempo\": 60, \"track_length\": 1000, \"objects\": [");
        for (var i = 1; i < Crowd; i++)
        {
            var z = (i * Spacing).ToString("0.0", CultureInfo.InvariantCulture);
            text.Append(CultureInfo.InvariantCulture, $"{{ \"prefab\": \"can\", \"z\": {z}, \"coins\": 1 }},");
        }

        return text.Append("{ \"prefab\": \"wall\", \"z\": 1000 } ] }").ToString();
    }
}
