using System.Diagnostics;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The bot plays the shipped game on from its first level, headless, through a hundred level changes
/// (completed levels, and failed ones tried again), as a long session of play would: the longest frame
/// around a level change, against the median frame of the same run, the longest frame around the
/// median change, and what the process keeps in
/// memory, once the first level has loaded and again after the hundredth change: its resident size
/// after a full collection that hands free memory back to the system, and the managed heap's part of it.
/// The highest resident size seen at a level change, with no collection forced, is what a player's
/// system sees of the same: what is kept and what the collector has not handed back yet.
/// </summary>
internal static class LevelChangeBenchmark
{
    private const int Level_Changes = 100;

    // Around the frame a level finished loading: the frame that asked for it, the unload of the level
    // before, and the new level's first updates.
    private const int Frames_Before = 2;
    private const int Frames_After = 2;

    private const int Max_Frames = 2_000_000;
    private const double Megabyte = 1024d * 1024d;

    public static void Run(FigureWriter figures)
    {
        var level = ShippedLevel.First();
        var world = level.World;
        var bot = new Player_Bot(world);
        var frame_ms = new List<double>(Max_Frames / 4);
        var loaded_at = new List<int>();
        world.Scenes.SceneLoaded += _ => loaded_at.Add(frame_ms.Count);
        var start = (Resident: 0d, Heap: 0d);
        var highest = 0d;
        var sampled = 0;
        var watch = new Stopwatch();
        while ((loaded_at.Count <= Level_Changes || frame_ms.Count <= loaded_at[^1] + Frames_After) && frame_ms.Count < Max_Frames)
        {
            if (loaded_at.Count == 1 && start.Resident == 0d)
            {
                start = Kept_Mb();
            }

            bot.Feed();
            watch.Restart();
            world.Step(Level_Check.Frame_Time);
            frame_ms.Add(watch.Elapsed.TotalMilliseconds);
            if (sampled != loaded_at.Count)
            {
                sampled = loaded_at.Count;
                highest = Math.Max(highest, Environment.WorkingSet / Megabyte);
            }
        }

        if (loaded_at.Count <= Level_Changes)
        {
            throw new InvalidOperationException($"the bot changed level only {loaded_at.Count - 1} times in {Max_Frames} frames");
        }

        var after = Kept_Mb();

        // The first load is the start of the game, behind its loading screen; the changes come after it.
        var changes = loaded_at.Skip(1).Take(Level_Changes).Select(frame => Longest_Around(frame_ms, frame)).Order().ToList();
        frame_ms.Sort();
        figures.Write("level_change_frame_max_ms", changes[^1], "0.0");
        figures.Write("level_change_frame_vs_median", changes[^1] / frame_ms[frame_ms.Count / 2], "0");
        figures.Write("level_change_frame_median_change_ms", changes[changes.Count / 2], "0.0");
        figures.Write("resident_mb_start", start.Resident, "0.0");
        figures.Write("resident_mb_after_100_levels", after.Resident, "0.0");
        figures.Write("managed_heap_mb_start", start.Heap, "0.0");
        figures.Write("managed_heap_mb_after_100_levels", after.Heap, "0.0");
        figures.Write("resident_mb_highest_uncollected", highest, "0.0");
    }

    private static double Longest_Around(List<double> frame_ms, int frame)
    {
        var longest = 0d;
        for (var i = Math.Max(0, frame - Frames_Before); i <= Math.Min(frame_ms.Count - 1, frame + Frames_After); i++)
        {
            longest = Math.Max(longest, frame_ms[i]);
        }

        return longest;
    }

    /// <summary>What the process holds once everything nothing refers to is collected and the free memory is handed back.</summary>
    private static (double Resident, double Heap) Kept_Mb()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }
}
