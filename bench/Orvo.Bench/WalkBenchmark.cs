using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The bot walks the first shipped level while every frame is looked at: the bytes the frame allocates
/// while the walk is in full swing (the target is 0), and how far the music's playhead strays from
/// the walk's beat, in the seconds of music the walk has stepped through.
/// </summary>
internal static class WalkBenchmark
{
    private const float Frame_Time = Level_Check.Frame_Time;

    // The walk settles for two seconds before the count starts, and the count stops a second before
    // the finish, so neither the start-up nor the result screens are in it.
    private const int Settle_Frames = 120;
    private const int Before_End_Frames = 60;
    private const int Min_Counted_Frames = 600;
    private const int Max_Frames = 216_000;

    public static void Run(FigureWriter figures)
    {
        var level = ShippedLevel.First();
        var world = level.World;
        var bot = new Player_Bot(world);
        var game = Orvo.Game.Orvo.Game_Control;
        var bytes = new long[Max_Frames];
        Animator? walk = null;
        AudioSource? music = null;
        var walk_start = -1;
        var largest_gap = 0d;
        var started = false;
        var frame = 0;
        for (; frame < Max_Frames && (!started || game.Playing); frame++)
        {
            bot.Feed();
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame_Time);
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            started |= game.Playing;
            if (walk is null && Orvo.Game.Orvo.Level_Control is { } control)
            {
                walk = control.GameObject.GetComponentInChildren<AnimController>()?.GetAnimator;
                music = control.GameObject.GetComponentInChildren<MusicController>()?.GetComponent<AudioSource>();
            }

            if (walk is { Speed: > 0f } && music is { IsPlaying: true } && game.Playing)
            {
                walk_start = walk_start < 0 ? frame : walk_start;
                var beat = walk.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime * 60d / level.Tempo;
                largest_gap = Math.Max(largest_gap, Math.Abs(music.Time - beat));
            }
        }

        var first = walk_start + Settle_Frames;
        var last = frame - Before_End_Frames;
        if (walk_start < 0 || last - first < Min_Counted_Frames)
        {
            throw new InvalidOperationException($"{level.Name}: the walk ran too short to count ({walk_start}..{frame})");
        }

        figures.Write("walking_bytes_allocated_per_frame", Sum(bytes, first, last) / (double)(last - first), "0.##");
        figures.Write("music_beat_gap_max_ms", largest_gap * 1000d, "0.0");
    }

    private static long Sum(long[] values, int first, int last)
    {
        var sum = 0L;
        for (var i = first; i < last; i++)
        {
            sum += values[i];
        }

        return sum;
    }
}
