using System.Diagnostics;
using Orvo.Desktop.Hosting;
using Orvo.Desktop.Options;
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Ui;
using Orvo.Engine.Logging;
using Orvo.Game;
using Raylib_cs;

namespace Orvo.Bench;

/// <summary>
/// The frames a player sees around level changes in the real window: the bot plays the last level of
/// the order, through the wrap where the shuffle draws the next level, and the level after that, with
/// no cap on the frame rate, each frame timed from the start of one to the start of the next. The
/// longest frame around a change and how many changes had one over 50 ms, against the median frame of
/// the same run; and the highest resident size over the run, with no collection forced, against the one
/// before the first level loaded, as the songs of every regular level are made while the last one plays. Needs a display; under xvfb-run it measures the software GL a headless machine has.
/// </summary>
internal static class WindowLevelChangeBenchmark
{
    private const string Figure = "window_level_change_frame_max_ms";
    private const int Width = 540;
    private const int Height = 960;
    private const int Last_Level = 11;
    private const int Level_Changes = 2;

    // From the frame the level before let go of its links (the load is asked for) to the frame the
    // next finished loading, waits and all, and a frame or two either side.
    private const int Frames_Before = 2;
    private const int Frames_After = 2;
    private const double Long_Frame_Ms = 50d;
    private const int Frames_Per_Memory_Sample = 30;
    private const double Megabyte = 1024d * 1024d;
    private static readonly TimeSpan Longest_Run = TimeSpan.FromMinutes(6);

    public static void Run(FigureWriter figures)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || Display.Problem() is not null)
        {
            figures.Skip(Figure, "no display");
            return;
        }

        using var window = GameWindow.TryOpen(Width, Height, frameRateCap: null);
        if (window is null)
        {
            figures.Skip(Figure, "the window could not be opened");
            return;
        }

        // As fast as frames can be drawn, as --fps 0 plays: a frame that waits stands out against the rest.
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        using var data = new Desktop.Tests.Fixtures.TempFolder();
        var log = new Log();
        var art = UiArt.Prepare(data.Path).GetAwaiter().GetResult();
        var fonts = UiFonts.From(art, log);
        using var scene = new SceneRenderer(log, fonts.Bold);
        using var ui = new UiRenderer(art, fonts, scene.Textures);
        using var antialiasing = Antialiasing.Choose(AntialiasMode.Off, window.FrameTime, log);

        var level = ShippedLevel.At(Last_Level);
        var world = level.World;
        Orvo.Game.Orvo.Game_Control.Level_Music.Real_Time = true;
        var host = new WindowHost(window, world, DataFolder.Open(data.Path), scene, ui, antialiasing) { Bot = new Player_Bot(world) };
        var frame_ms = new List<double>();
        var loaded_at = new List<int>();
        var changes = new List<(int From, int To)>();
        var unlinked_from = 0;
        world.Scenes.SceneLoaded += _ =>
        {
            loaded_at.Add(frame_ms.Count);
            changes.Add((unlinked_from, frame_ms.Count));
        };
        var resident_at_start = 0d;
        var resident_highest = 0d;
        var run = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        while (loaded_at.Count <= Level_Changes || frame_ms.Count <= loaded_at[^1] + Frames_After)
        {
            if (run.Elapsed > Longest_Run)
            {
                figures.Skip(Figure, $"the bot changed level only {Math.Max(0, loaded_at.Count - 1)} times in {Longest_Run.TotalMinutes} minutes");
                return;
            }

            var linked = Orvo.Game.Orvo.Player_Control is not null;
            host.Run(1, null);
            frame_ms.Add(frame.Elapsed.TotalMilliseconds);
            frame.Restart();
            if (linked && Orvo.Game.Orvo.Player_Control is null)
            {
                unlinked_from = frame_ms.Count - 1;
            }

            if (frame_ms.Count % Frames_Per_Memory_Sample == 0)
            {
                var resident = Environment.WorkingSet / Megabyte;
                resident_highest = Math.Max(resident_highest, resident);
                resident_at_start = loaded_at.Count == 0 ? resident : resident_at_start;
            }
        }

        // The first load is the start of the game, behind its loading screen; the changes come after it.
        var longest = changes.Skip(1).Select(change => Longest_In(frame_ms, change.From, change.To)).ToList();
        var frames_waited = changes.Skip(1).Max(change => change.To - change.From);
        frame_ms.Sort();
        figures.Write(Figure, longest.Max(), "0.0");
        figures.Write("window_level_change_frame_at_wrap_ms", longest[0], "0.0");
        figures.Write("window_level_change_frames_over_50ms", longest.Count(ms => ms > Long_Frame_Ms), "0");
        figures.Write("window_level_change_frames_unlinked_max", frames_waited, "0");
        figures.Write("window_frame_median_ms", frame_ms[frame_ms.Count / 2], "0.0");
        figures.Write("window_level_change_frame_vs_median", longest.Max() / frame_ms[frame_ms.Count / 2], "0.0");
        figures.Write("window_resident_mb_before_the_first_level", resident_at_start, "0.0");
        figures.Write("window_resident_mb_highest", resident_highest, "0.0");
    }

    private static double Longest_In(List<double> frame_ms, int from, int to)
    {
        var longest = 0d;
        for (var i = Math.Max(0, from - Frames_Before); i <= Math.Min(frame_ms.Count - 1, to + Frames_After); i++)
        {
            longest = Math.Max(longest, frame_ms[i]);
        }

        return longest;
    }
}
