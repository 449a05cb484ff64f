using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Game;

namespace Orvo.Bench;

/// <summary>
/// The bot walks a shipped level twice while every frame is looked at: the bytes a frame allocates while
/// the walk is in full swing, and how far the music heard strays from the walk's beat, in the
/// seconds of music the walk has stepped through. The first walk is where each kind of event the level
/// holds (a coin, a ticket, a swipe, a cross-fade) happens for the first time and makes what later ones
/// reuse; the steady figure, whose target is 0, is the second walk's, over the same level again.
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

    // The first level of the order that asks for everything a walk does: coins, tickets, swipes around bad objects.
    private const int Walked_Level = 2;

    public static void Run(FigureWriter figures)
    {
        var level = ShippedLevel.At(Walked_Level);
        var bot = new Player_Bot(level.World);
        var first = Walk(level, bot, after: null);
        Play_Again();
        var second = Walk(level, bot, after: first.Level);
        figures.Write("first_walk_bytes_allocated_per_frame", first.Bytes_Per_Frame, "0.##");
        figures.Write("walking_bytes_allocated_per_frame", second.Bytes_Per_Frame, "0.##");
        figures.Write("music_beat_gap_max_ms", first.Largest_Gap * 1000d, "0.0");
    }

    /// <summary>A completed level moved the game on to the next; the bot's press on the result screen brings back the same.</summary>
    private static void Play_Again() => Orvo.Game.Orvo.Game_Control.Current_Level_Index -= 1;

    /// <summary>
    /// Plays from where the game is to the end of the next level that plays, the one ended before left
    /// out; the beat is followed at the first level's tempo, for that level only.
    /// </summary>
    private static (Level_Control Level, double Bytes_Per_Frame, double Largest_Gap) Walk(ShippedLevel level, Player_Bot bot, Level_Control? after)
    {
        var world = level.World;
        var game = Orvo.Game.Orvo.Game_Control;
        var bytes = new long[Max_Frames];
        Level_Control? played = null;
        Animator? walk = null;
        AudioSource? music = null;
        var walk_start = -1;
        var largest_gap = 0d;
        var frame = 0;
        for (; frame < Max_Frames && (played is null || game.Playing); frame++)
        {
            bot.Feed();
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(Frame_Time);
            bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (played is null && game.Playing && Orvo.Game.Orvo.Level_Control is { } control && !ReferenceEquals(control, after))
            {
                played = control;
                walk = control.GameObject.GetComponentInChildren<AnimController>()?.GetAnimator;
                music = control.GameObject.GetComponentInChildren<MusicController>()?.GetComponent<AudioSource>();
            }

            if (walk is { Speed: > 0f } && music is { IsPlaying: true } && game.Playing)
            {
                walk_start = walk_start < 0 ? frame : walk_start;
                if (after is null)
                {
                    // The mix made at the end of the frame is heard over the next one: the walk stands where that stretch starts.
                    var beat = walk.GetCurrentStateInfo(AnimController.MiddleLayer).NormalizedTime * 60d / level.Tempo;
                    var heard = music.Time - (music.Pitch * Frame_Time);
                    largest_gap = Math.Max(largest_gap, Math.Abs(heard - beat));
                }
            }
        }

        var first = walk_start + Settle_Frames;
        var last = frame - Before_End_Frames;
        if (played is null || walk_start < 0 || last - first < Min_Counted_Frames)
        {
            throw new InvalidOperationException($"the walk after {level.Name} ran too short to count ({walk_start}..{frame})");
        }

        return (played, Sum(bytes, first, last) / (double)(last - first), largest_gap);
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
