using System.Diagnostics;
using Orvo.Desktop.Options;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Core;
using Orvo.Game;
using Raylib_cs;

namespace Orvo.Bench;

/// <summary>
/// What the game's own drawing of a frame costs in the real window, against a bare raylib replay of
/// the same shapes (<see cref="BareReplay"/>) in the same window and the same run: the third level of
/// the order five seconds into the bot's walk, and the same level stretched some 25 times, each with
/// antialiasing off and on. The world stands still while both draw it, in turns, so both draw the
/// same frame. Then the crowded level (<see cref="CrowdedLevelBenchmark"/>) against the first level,
/// both five seconds into the walk, drawn in turns as the player's window draws them (antialiasing
/// off, as a software GL has it): what a frame costs should follow what the player can see, so the
/// ratio stays near 1. Needs a display; under xvfb-run it measures the software GL a headless machine has.
/// </summary>
internal static class DrawCostBenchmark
{
    private const string Figure = "draw_cost_vs_bare_replay";
    private const int Width = BenchWindow.Width;
    private const int Height = BenchWindow.Height;
    private const int WalkedLevel = 2;
    private const float WalkSeconds = 5f;
    private const int WarmUpFrames = 10;
    private const int Rounds = 4;
    private const int FramesPerRound = 25;

    public static void Run(FigureWriter figures)
    {
        using var window = BenchWindow.Open(figures, Figure);
        if (window is null)
        {
            return;
        }

        var log = window.Log;
        using var font = FontFace.From(FontFace.Rasterise(FontFinder.Find(FontFinder.BoldFamilies, log)), FontFinder.BoldFamilies, log);
        using var renderer = new SceneRenderer(log, font);
        using var replay = new BareReplay();
        using var off = Antialiasing.Choose(AntialiasMode.Off, window.Window.FrameTime, log);
        using var on = Antialiasing.Choose(AntialiasMode.On, window.Window.FrameTime, log);

        var level = Walking(ShippedLevel.At(WalkedLevel));
        Measure(figures, string.Empty, level, renderer, replay, off, on);
        using var stretched = LongLevel.Write(level.Name);
        Measure(figures, "long_level_", Walking(ShippedLevel.In(stretched.Folder, WalkedLevel)), renderer, replay, off, on);
        MeasureCrowded(figures, renderer, off);
    }

    private static void MeasureCrowded(FigureWriter figures, SceneRenderer renderer, Antialiasing off)
    {
        var plain = Walking(ShippedLevel.First()).World;
        using var folder = CrowdedFolder.Write(CrowdedLevelBenchmark.Crowded_Level());
        var crowded = Walking(ShippedLevel.In(folder.Path, 0)).World;
        var plainCost = new FrameCost();
        var crowdedCost = new FrameCost();
        Draw(off, WarmUpFrames, () => renderer.Draw(plain, Width, Height));
        Draw(off, WarmUpFrames, () => renderer.Draw(crowded, Width, Height));
        for (var round = 0; round < Rounds; round++)
        {
            plainCost += Draw(off, FramesPerRound, () => renderer.Draw(plain, Width, Height));
            crowdedCost += Draw(off, FramesPerRound, () => renderer.Draw(crowded, Width, Height));
        }

        figures.Write("crowded_level_window_frame_vs_level_01", crowdedCost.WallMilliseconds / plainCost.WallMilliseconds, "0.00");
        figures.Write("level_01_window_frame_ms", plainCost.WallMilliseconds, "0.0");
        figures.Write("crowded_level_window_frame_ms", crowdedCost.WallMilliseconds, "0.0");
    }

    private static void Measure(FigureWriter figures, string prefix, ShippedLevel level, SceneRenderer renderer, BareReplay replay, Antialiasing off, Antialiasing on)
    {
        var world = level.World;
        foreach (var antialiasing in new[] { off, on })
        {
            var suffix = antialiasing.IsOn ? "_antialias_on" : "_antialias_off";
            if (antialiasing == on && !on.IsOn)
            {
                figures.Skip(prefix + Figure + "_antialias_on", "the graphics driver cannot draw a multisampled frame");
                continue;
            }

            var game = new FrameCost();
            var bare = new FrameCost();
            Draw(antialiasing, WarmUpFrames, () => renderer.Draw(world, Width, Height));
            Draw(antialiasing, WarmUpFrames, () => replay.Draw(world, Width, Height));
            for (var round = 0; round < Rounds; round++)
            {
                game += Draw(antialiasing, FramesPerRound, () => renderer.Draw(world, Width, Height));
                bare += Draw(antialiasing, FramesPerRound, () => replay.Draw(world, Width, Height));
            }

            figures.Write(prefix + "draw_frame_ms" + suffix, game.WallMilliseconds, "0.0");
            figures.Write(prefix + "draw_frame_cpu_ms" + suffix, game.CpuMilliseconds, "0.0");
            figures.Write(prefix + "bare_replay_frame_ms" + suffix, bare.WallMilliseconds, "0.0");
            figures.Write(prefix + "bare_replay_frame_cpu_ms" + suffix, bare.CpuMilliseconds, "0.0");
            figures.Write(prefix + Figure + suffix, game.CpuMilliseconds / bare.CpuMilliseconds, "0.00");
        }

        figures.Write(prefix + "shapes_in_scene", replay.Shapes, "0");
        figures.Write(prefix + "shapes_drawn", renderer.ShapesDrawn, "0");
    }

    /// <summary>The game at that level, with the bot five seconds into its walk.</summary>
    internal static ShippedLevel Walking(ShippedLevel level)
    {
        var bot = new Player_Bot(level.World);
        var walked = 0f;
        for (var frame = 0; walked < WalkSeconds; frame++)
        {
            if (frame * Level_Check.Frame_Time > 60f)
            {
                throw new InvalidOperationException($"the bot's walk on {level.Name} did not start within a minute");
            }

            bot.Feed();
            level.World.Step(Level_Check.Frame_Time);
            walked += Orvo.Game.Orvo.Game_Control.Playing ? Level_Check.Frame_Time : 0f;
        }

        return level;
    }

    private static FrameCost Draw(Antialiasing antialiasing, int frames, Action draw)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            Raylib.BeginDrawing();
            antialiasing.BeginFrame();
            draw();
            antialiasing.EndFrame();
            Raylib.EndDrawing();
        }

        process.Refresh();
        return new FrameCost(frames, watch.Elapsed, process.TotalProcessorTime - cpu);
    }
}
