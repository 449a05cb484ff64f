using System.Diagnostics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Bench;

/// <summary>
/// The headless loop: frames per wall second with 500 updating components, against an empty world
/// as the baseline, and the bytes the loop allocates per frame once warmed up (the target is 0),
/// both for those components and for a scene that keeps every engine system busy.
/// </summary>
internal static class LoopBenchmark
{
    private const int ComponentCount = 500;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 6000;
    private const float FrameTime = 1f / 60f;

    public static void Run(FigureWriter figures)
    {
        var baseline = EmptyWorldFramesPerSecond();
        var loaded = CreateWorld(ComponentCount);
        var rate = FramesPerSecond(loaded);

        figures.Write("loop_empty_world_frames_per_second", baseline, "0");
        figures.Write("loop_500_components_frames_per_second", rate, "0");
        figures.Write("loop_500_components_cost_vs_empty", baseline / rate, "0.00");
        figures.Write("loop_bytes_allocated_per_frame", BytesPerFrame(loaded), "0.##");

        var busy = BusyScene.Create();
        Step(busy, WarmUpFrames);
        figures.Write("busy_scene_frames_per_second", FramesPerSecond(busy), "0");
        figures.Write("busy_scene_bytes_allocated_per_frame", BytesPerFrame(busy), "0.##");
    }

    /// <summary>The baseline every rate is put against: frames per wall second of a world with nothing in it.</summary>
    public static double EmptyWorldFramesPerSecond() => FramesPerSecond(CreateWorld(0));

    private static World CreateWorld(int components)
    {
        var world = new World(seed: 1);
        world.Scenes.CreateMainScene("Bench", scene =>
        {
            for (var i = 0; i < components; i++)
            {
                new GameObject($"Spinner {i}", scene).AddComponent(new Spinner { Phase = i * 0.1f });
            }
        });
        Step(world, WarmUpFrames);
        return world;
    }

    private static double FramesPerSecond(World world)
    {
        var watch = Stopwatch.StartNew();
        Step(world, MeasuredFrames);
        return MeasuredFrames / watch.Elapsed.TotalSeconds;
    }

    private static double BytesPerFrame(World world)
    {
        Step(world, WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(world, MeasuredFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(FrameTime);
        }
    }
}
