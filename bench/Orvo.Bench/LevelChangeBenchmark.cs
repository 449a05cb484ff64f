using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The bot plays the shipped game on from its first level, headless, through a hundred level changes
/// (completed levels, and failed ones tried again), as a long session of play would: the longest frame
/// around a level change, which change it was, how many changes had a frame over 50 ms, against the
/// median frame of the same run and the time a level's song takes to make; and what the process keeps
/// in memory once the first level has loaded, after the tenth change and after the hundredth: its
/// resident size after a full collection that hands free memory back to the system, and the managed
/// heap's part of it. The highest resident size seen at a level change, with no collection forced, is
/// what a player's system sees of the same: what is kept and what the collector has not handed back yet.
/// </summary>
internal static class LevelChangeBenchmark
{
    private const int Level_Changes = 100;
    private const int Warm_Changes = 10;

    // Around the frame a level finished loading: the frame that asked for it, the unload of the level
    // before, and the new level's first updates.
    private const int Frames_Before = 2;
    private const int Frames_After = 2;

    // What is kept is measured once the level before is unloaded, as long after each load.
    private const int Frames_To_Settle = 5;

    private const double Long_Frame_Ms = 50d;
    private const int Max_Frames = 2_000_000;
    private const double Megabyte = 1024d * 1024d;

    public static void Run(FigureWriter figures)
    {
        var level = ShippedLevel.First();
        var world = level.World;
        var bot = new Player_Bot(world);
        var frame_ms = Touched_List(Max_Frames / 4);
        var loaded_at = new List<int>();
        world.Scenes.SceneLoaded += _ => loaded_at.Add(frame_ms.Count);
        var kept = new Dictionary<int, (double Resident, double Heap)>();
        var highest = 0d;
        var sampled = 0;
        var watch = new Stopwatch();
        while ((loaded_at.Count <= Level_Changes || frame_ms.Count <= loaded_at[^1] + Frames_To_Settle) && frame_ms.Count < Max_Frames)
        {
            bot.Feed();
            watch.Restart();
            world.Step(Level_Check.Frame_Time);
            frame_ms.Add(watch.Elapsed.TotalMilliseconds);
            if (sampled != loaded_at.Count)
            {
                sampled = loaded_at.Count;
                highest = Math.Max(highest, Environment.WorkingSet / Megabyte);
            }

            var change = loaded_at.Count - 1;
            if (change is 0 or Warm_Changes or Level_Changes && frame_ms.Count == loaded_at[^1] + Frames_To_Settle)
            {
                kept[change] = Kept_Mb();
            }
        }

        if (loaded_at.Count <= Level_Changes)
        {
            throw new InvalidOperationException($"the bot changed level only {loaded_at.Count - 1} times in {Max_Frames} frames");
        }

        // The first load is the start of the game, behind its loading screen; the changes come after it.
        var changes = loaded_at.Skip(1).Take(Level_Changes).Select(frame => Longest_Around(frame_ms, frame)).ToList();
        var longest = changes.Max();
        var median_change = changes.Order().ElementAt(changes.Count / 2);
        frame_ms.Sort();
        figures.Write("level_change_frame_max_ms", longest, "0.0");
        figures.Write("level_change_frame_max_at_change", changes.IndexOf(longest) + 1, "0");
        figures.Write("level_change_frames_over_50ms", changes.Count(ms => ms > Long_Frame_Ms), "0");
        figures.Write("level_change_frame_vs_median", longest / frame_ms[frame_ms.Count / 2], "0");
        figures.Write("level_change_frame_median_change_ms", median_change, "0.0");
        figures.Write("level_song_make_ms", Song_Make_Ms(), "0.0");
        figures.Write("resident_mb_start", kept[0].Resident, "0.0");
        figures.Write("resident_mb_after_10_levels", kept[Warm_Changes].Resident, "0.0");
        figures.Write("resident_mb_after_100_levels", kept[Level_Changes].Resident, "0.0");
        figures.Write("managed_heap_mb_start", kept[0].Heap, "0.0");
        figures.Write("managed_heap_mb_after_10_levels", kept[Warm_Changes].Heap, "0.0");
        figures.Write("managed_heap_mb_after_100_levels", kept[Level_Changes].Heap, "0.0");
        figures.Write("resident_mb_highest_uncollected", highest, "0.0");
    }

    /// <summary>
    /// A list whose memory is resident from the start: the frame times fill it over the run, and pages
    /// first written on the way would pass for memory the game took.
    /// </summary>
    private static List<double> Touched_List(int capacity)
    {
        var list = new List<double>(capacity);
        CollectionsMarshal.SetCount(list, capacity);
        CollectionsMarshal.AsSpan(list).Fill(1d);
        list.Clear();
        return list;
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

    /// <summary>
    /// What the process holds once everything nothing refers to is collected and the free memory is
    /// handed back, with no song being made: one on its way would count by however much of it is made.
    /// </summary>
    private static (double Resident, double Heap) Kept_Mb()
    {
        while (Orvo.Game.Orvo.Game_Control.Level_Music.Is_Making)
        {
            Thread.Sleep(1);
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }

    /// <summary>The median time to make a shipped level's song, the longest a load can wait for one that is not made yet.</summary>
    private static double Song_Make_Ms()
    {
        var folder = ShippedLevel.Shipped_Folder();
        var times = new List<double>();
        foreach (var path in Directory.GetFiles(folder, "level_*" + Level_Files.Extension))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var file = Level_File_Reader.Read(File.ReadAllText(path), [])!;
            var watch = Stopwatch.StartNew();
            Level_Music_Order.Of(name, file).Build();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }
}
