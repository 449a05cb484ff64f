using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Bot.Fixtures;
using Orvo.Game.Tests.Fixtures;
using Lane = Orvo.Game.Level_Placement.e_Lane;

namespace Orvo.Game.Tests.Level;

/// <summary>
/// The bot plays a track of three like stretches. The first is the warm-up: the first coin, ticket,
/// swipe or fever of a walk may make what the later ones reuse. The two after it must make nothing.
/// </summary>
public sealed class PlayEventAllocationTests
{
    private const float Track_Start = 2f;
    private const float Stretch_Length = 18f;
    private const int Stretches = 3;
    private const float Finish_Z = Track_Start + (Stretch_Length * Stretches) + 2f;
    private const float Fever_Speed = 3f;
    private const float Pace = 1.5f;

    // More than the game writes or plays in two stretches, made room for before the count.
    private const int Room_For_Records = 64;

    public static TheoryData<string> Stretch_Kinds => ["coins", "tickets", "swipes", "fever", "speed", "all"];

    [Theory]
    [MemberData(nameof(Stretch_Kinds))]
    public void After_the_first_stretch_the_play_allocates_nothing(string kind)
    {
        var level = BotTrack.Play(root => Lay_Out(root, kind));
        Level_Walk_Builder.Wire_Zones(level.Root.Transform, level.Parts);
        var bot = new Player_Bot(level.Game.World);
        var game = level.Game.Game;
        Walk_To(level, bot, Stretch_Start(1), count: null);
        var before = (game.Coins, game.Tickets, bot.Swipes);

        // The test's own records of the log and the haptics grow as they fill: that is not the game's.
        level.Game.Log.Reserve(Room_For_Records);
        level.Game.Haptics_Played.Played.EnsureCapacity(level.Game.Haptics_Played.Played.Count + Room_For_Records);
        var allocated = 0L;
        var (fastest, pace) = Walk_To(level, bot, Stretch_Start(Stretches), count: bytes => allocated += bytes);

        Assert.True(game.Playing, "the level ended before the last stretch was walked");
        Assert_Played(kind, before, (game.Coins, game.Tickets, bot.Swipes), fastest, pace);
        Assert.Equal(0, allocated);
    }

    private static float Stretch_Start(int index) => Track_Start + (index * Stretch_Length);

    /// <summary>
    /// Coins and tickets lie on the left and middle lanes alike, so the walker takes one whichever it is
    /// on; failing boxes send it left and back; the zones come after them, on the open road.
    /// </summary>
    private static void Lay_Out(GameObject root, string kind)
    {
        for (var i = 0; i < Stretches; i++)
        {
            var z = Stretch_Start(i);
            if (kind is "coins" or "all")
            {
                Both_Lanes(root, "can", z + 1f, coins: 5);
                Both_Lanes(root, "fruit", z + 3f, coins: 60);
            }

            if (kind is "tickets" or "all")
            {
                Both_Lanes(root, "ticket", z + 5f, coins: 0);
            }

            if (kind is "swipes" or "all")
            {
                BotTrack.Place(root, "box", z + 7f, Lane.Middle, fail: true);
                BotTrack.Place(root, "box", z + 11f, Lane.Left, fail: true);
            }

            if (kind is "fever" or "all")
            {
                BotTrack.Place(root, "fever", z + 15f, Lane.Middle, length: 3f);
            }

            if (kind is "speed" or "all")
            {
                BotTrack.Place(root, "speed", z + 2f, Lane.Middle, length: 3f, factor: Pace);
            }
        }

        WalkLevel.Finish_At(root, Finish_Z);
    }

    private static void Both_Lanes(GameObject root, string prefab, float z, int coins)
    {
        BotTrack.Place(root, prefab, z, Lane.Left, coins: coins);
        BotTrack.Place(root, prefab, z, Lane.Middle, coins: coins);
    }

    /// <summary>
    /// Lets the bot play until the walker is past the z; the count hears the bytes of each frame, the
    /// bot's own part left out. Tells the fastest the walk went and the highest pace a zone set.
    /// </summary>
    private static (float Fastest, float Pace) Walk_To(WalkLevel level, Player_Bot bot, float z, Action<long>? count)
    {
        var fastest = 0f;
        var pace = 0f;
        for (var frame = 0; frame < 60 * 60 && level.Game.Game.Playing && level.Character.Position.Z < z; frame++)
        {
            bot.Feed();
            var before = GC.GetAllocatedBytesForCurrentThread();
            level.Game.Step();
            count?.Invoke(GC.GetAllocatedBytesForCurrentThread() - before);
            fastest = MathF.Max(fastest, level.Animator.Speed);
            pace = MathF.Max(pace, level.Animator.GetFloat(AnimationTimeProvider.SpeedParameter));
        }

        return (fastest, pace);
    }

    private static void Assert_Played(string kind, (int Coins, int Tickets, int Swipes) before, (int Coins, int Tickets, int Swipes) after, float fastest, float pace)
    {
        var all = kind == "all";
        Assert.True(!(all || kind == "coins") || after.Coins > before.Coins, "no coin was picked up");
        Assert.True(!(all || kind == "tickets") || after.Tickets > before.Tickets, "no ticket was picked up");
        Assert.True(!(all || kind == "swipes") || after.Swipes > before.Swipes + 1, "the bot did not swipe there and back");
        Assert.True(!(all || kind == "fever") || fastest == Fever_Speed, "the walker did not skate");
        Assert.True(!(all || kind == "speed") || pace == Pace, "no zone changed the pace");
    }
}
