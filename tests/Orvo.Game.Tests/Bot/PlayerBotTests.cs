/*
 * Runs the player bot on short tracks and checks that it finishes, swipes sparingly, carries on
 * from the result screens and allocates nothing while watching the track. The bot acts only when
 * `Feed` is called, and the game answers in the following `Step`, so each frame needs both in that
 * order. `BotTrack.Play_Out` does this until the level ends; tests that go on past the end or
 * measure single frames have their own loop.
 */
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Bot.Fixtures;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Bot;

public sealed class PlayerBotTests
{
    [Fact]
    public void TheBotSwipesPastAFailingBoxTakesTheTicketOnTheRightLaneAndFinishes()
    {
        var level = BotTrack.Play();
        var bot = new Player_Bot(level.Game.World);

        BotTrack.Play_Out(level.Game, bot);

        Assert.True(level.Game.Ui.Level_Completed_Screen.GameObject.ActiveInHierarchy);
        Assert.Equal(1, level.Game.Game.Current_Level_Tickets);
        // The upper bound turns away a bot that reaches the finish by weaving between lanes
        // without need.
        Assert.InRange(bot.Swipes, 2, 4);
    }

    [Fact]
    public void AWalkerThatIsOnlyTappedOnStepsOnTheFailingBox()
    {
        var level = BotTrack.Play();

        // The tap starts the walk; with no swipe after it the walker stays on the middle lane,
        // where the box lies at z 4.
        level.Game.Tap();
        level.Game.Step_Until(() => !level.Game.Game.Playing, max_seconds: 30f);

        Assert.True(level.Game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        // The ticket lies at z 8.5, beyond the box that ended the level.
        Assert.Equal(0, level.Game.Game.Current_Level_Tickets);
    }

    [Theory]
    [InlineData(false, "Level_02")]
    [InlineData(true, "Level_01")]
    public void FromTheResultScreenTheBotPressesOnToTheNextLevelOrTriesAgain(bool wall_across_the_road, string next_level)
    {
        var level = BotTrack.Play(wall_across_the_road ? Wall_Across_The_Road : null);
        var bot = new Player_Bot(level.Game.World);
        BotTrack.Play_Out(level.Game, bot);
        // Kept to recognise the next level by its object, because trying again loads a scene with
        // the same name, Level_01.
        var ended = Orvo.Level_Control;

        // Goes on until a different level is loaded and its walk has begun, so the bot must press
        // the button on the result screen and then start the level too. The limit of 600 frames
        // keeps a stuck bot from hanging the test.
        for (var i = 0; i < 600 && (ReferenceEquals(Orvo.Level_Control, ended) || !level.Game.Game.Playing); i++)
        {
            bot.Feed();
            level.Game.Step();
        }

        Assert.NotSame(ended, Orvo.Level_Control);
        Assert.True(level.Game.Game.Playing);
        Assert.Equal(next_level, Orvo.Level_Control!.GameObject.Scene!.Name);
    }

    /// <summary>
    /// In the first track the bad can at z 11.5 lies between a left sweet at z 10 and a right one
    /// at z 14, so the crossing has to be timed. In the second, can and sweet share the same z, so
    /// the bot must be on the left lane before it gets there.
    /// </summary>
    public static TheoryData<string, string> Tracks_That_Trap_A_Careless_Bot => new()
    {
        {
            "Skating from a sweet on the left to one on the right, past a bad sweet in the middle",
            """
            { "prefab": "fever", "z": 14, "length": 16 },
            { "prefab": "box", "z": 10, "lane": "left", "coins": 10 },
            { "prefab": "can", "z": 11.5, "lane": "middle", "fail": true },
            { "prefab": "fruit", "z": 14, "lane": "right", "coins": 10 },
            { "prefab": "finish", "z": 30, "multiply": 2 }
            """
        },
        {
            "Two fever runs that pay on the same side, past bad sweets in the middle",
            """
            { "prefab": "fever", "z": 10, "length": 10 },
            { "prefab": "can", "z": 9, "lane": "middle", "fail": true },
            { "prefab": "box", "z": 9, "lane": "left", "coins": 10 },
            { "prefab": "fever", "z": 35, "length": 10 },
            { "prefab": "can", "z": 34, "lane": "middle", "fail": true },
            { "prefab": "box", "z": 34, "lane": "left", "coins": 10 },
            { "prefab": "finish", "z": 50, "multiply": 2 }
            """
        },
    };

    [Theory]
    [MemberData(nameof(Tracks_That_Trap_A_Careless_Bot))]
    public void TheBotFinishesATrackThatTrapsACarelessBot(string track, string objects)
    {
        var game = FileLevel.Play(objects);
        var bot = new Player_Bot(game.World);

        BotTrack.Play_Out(game, bot, max_seconds: 90f);

        Assert.True(game.Ui.Level_Completed_Screen.GameObject.ActiveInHierarchy, track);
        Assert.InRange(bot.Swipes, 1, 4);
    }

    [Fact]
    public void TheBotThatOnlyTapsStartsTheWalkAndNeverSwipes()
    {
        var level = BotTrack.Play();
        var bot = new Player_Bot(level.Game.World, tap_only: true);

        BotTrack.Play_Out(level.Game, bot);

        Assert.True(level.Game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        // The failed screen alone could also follow a badly timed swipe; the count shows that none
        // was made.
        Assert.Equal(0, bot.Swipes);
    }

    [Fact]
    public void WatchingTheTrackAndSwipingAllocatesNothingOnceTheLevelIsRead()
    {
        var level = BotTrack.Play();
        var bot = new Player_Bot(level.Game.World);
        // Lets the bot read the level before counting starts, since that first reading may
        // allocate.
        bot.Feed();
        level.Game.Step();

        // Through the swipe past the box: the bot's own part of each frame, not the game's answer to it.
        var allocated = 0L;
        for (var frame = 0; frame < 600; frame++)
        {
            // The counter covers this thread only, so tests running at the same time do not add to
            // it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            bot.Feed();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            level.Game.Step();
        }

        // A bot that did nothing would allocate nothing either, so the frames must include a
        // swipe.
        Assert.True(bot.Swipes > 0);
        Assert.Equal(0, allocated);
    }

    /// <summary>No lane gets past it: the level fails whatever the bot does.</summary>
    private static void Wall_Across_The_Road(GameObject root)
    {
        // `fail` keeps its default of false, as the wall ends the level without it.
        BotTrack.Place(root, "wall", 4f, Level_Placement.e_Lane.Middle);
        WalkLevel.Finish_At(root, BotTrack.Finish_Z);
    }
}
