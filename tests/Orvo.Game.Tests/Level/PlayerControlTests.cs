/*
 * Checks how a level run ends and what the ending does to the coins, the haptics, the sounds and
 * the completed and failed counts. The constructor plays a fixture level with one harmless and two
 * failing objects, and xUnit builds a new instance per test case, so the cases share no objects.
 * Tests act through Finish_Reached, Crush or Object_Crushed, then read the results back from the
 * harness and from the static Player and Game. Those statics come from LevelHarness, so the
 * harness field has to be set up before they are used.
 */
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class PlayerControlTests
{
    private readonly LevelHarness _harness = new();
    private Crush_Object _candy = null!;
    private Crush_Object _danger = null!;
    private Crush_Object _next_danger = null!;

    public PlayerControlTests()
    {
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            _candy = FixtureLevel.Crush_At(root, 1f);
            _danger = FixtureLevel.Crush_At(root, 2f, fail: true);
            _next_danger = FixtureLevel.Crush_At(root, 3f, fail: true);
        });
    }

    private static Player_Control Player => LevelHarness.Player;

    private static Game_Control Game => LevelHarness.Game;

    /// <summary>
    /// The total gains only what the multiplier adds to the level's coins: 40 times 3 is 120, so
    /// 200 grows by 80 to 280. A multiplier of 1 or a level without coins changes nothing. In the
    /// last two rows the product, such as 30,000,000 times 99, exceeds the int range, and both
    /// amounts stop at 2,147,483,647 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(40, 200, 3, 120, 280)]
    [InlineData(40, 200, 1, 40, 200)]
    [InlineData(0, 75, 5, 0, 75)]
    [InlineData(30, 10, 2, 60, 40)]
    [InlineData(100_000_000, 2_000_000_000, 99, 2_147_483_647, 2_147_483_647)]
    [InlineData(30_000_000, 1_000_000, 99, 2_147_483_647, 2_147_483_647)]
    public void FinishingMultipliesOnlyTheLevelsCoins(int level_coins, int total, int multiply, int expected_level_coins, int expected_total)
    {
        Game.Current_Level_Coins = level_coins;
        Game.Coins = total;

        Player.Finish_Reached(multiply, true);

        Assert.Equal(expected_level_coins, Game.Current_Level_Coins);
        Assert.Equal(expected_total, Game.Coins);
        Assert.True(Player.Finished);
        Assert.Equal(1, _harness.Completed);
        Assert.True(_harness.Is_Playing("Applause_01"));
        Assert.Equal([Haptics.e_Pattern.Success], _harness.HapticsPlayed.Played);
    }

    [Fact]
    public void AFailingObjectPastTheMultiplierBlocksFinishesAtTheLastOneReached()
    {
        Game.Current_Level_Coins = 10;
        Game.Coins = 10;

        // With false as the second argument a finish only records its multiplier and the level
        // runs on. The later 4 replaces the 2 rather than compounding with it, so 10 coins become
        // 40, not 80.
        Player.Finish_Reached(2, false);
        Player.Finish_Reached(4, false);
        Assert.Equal(0, _harness.Completed);
        _danger.Crush();

        Assert.Equal(1, _harness.Completed);
        Assert.Equal(0, _harness.Failed);
        Assert.Equal(4, Player.Multiply_Amount);
        Assert.Equal(40, Game.Current_Level_Coins);
        Assert.Equal(40, Game.Coins);
    }

    [Fact]
    public void AFailingObjectBeforeAnyMultiplierFailsTheLevelWithoutTouchingTheCoins()
    {
        Game.Current_Level_Coins = 10;
        Game.Coins = 30;

        _danger.Crush();

        Assert.Equal(1, _harness.Failed);
        Assert.Equal(0, _harness.Completed);
        Assert.Equal((10, 30), (Game.Current_Level_Coins, Game.Coins));
        Assert.Same(_danger, Player.Last_Crush_Object);
        Assert.True(_harness.Is_Playing("Fail"));
        // No frame is stepped after the crush, so the shake timer still holds its full starting
        // value.
        Assert.Equal(LevelHarness.Cameras.Cam_Shake_Duration, LevelHarness.Cameras.shakeDuration);
        Assert.Equal([Haptics.e_Pattern.Failure], _harness.HapticsPlayed.Played);
    }

    [Fact]
    public void AnObjectThatDoesNotFailPraisesAndTapsEveryTime()
    {
        _candy.Crush();
        // This goes straight to the player, because a second Crush on the same object would do
        // nothing.
        Player.Object_Crushed(_candy);

        Assert.Equal(2, _harness.Played(Haptics.e_Pattern.Medium_Impact));
        Assert.Equal((0, 0), (_harness.Completed, _harness.Failed));
    }

    /// <summary>
    /// The data is static and exists apart from a test instance, so a move that needs an object
    /// takes the instance as its argument. The last column is the level's coins from a start of 10:
    /// 30 when the multiplier of 3 was applied, 10 when the level failed first. In these cases the
    /// first ending stands and later moves change nothing.
    /// </summary>
    public static TheoryData<string, Action<PlayerControlTests>[], int, int, int> Endings => new()
    {
        { "finish, then a failing object", [t => Player.Finish_Reached(3, true), t => t._danger.Crush()], 1, 0, 30 },
        { "finish, then another finish", [t => Player.Finish_Reached(3, true), t => Player.Finish_Reached(5, true)], 1, 0, 30 },
        { "multiplier, then two failing objects", [t => Player.Finish_Reached(3, false), t => t._danger.Crush(), t => t._next_danger.Crush()], 1, 0, 30 },
        { "two failing objects", [t => t._danger.Crush(), t => t._next_danger.Crush()], 0, 1, 10 },
        { "failure, then a finish", [t => t._danger.Crush(), t => Player.Finish_Reached(5, true)], 0, 1, 10 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ALevelEndsOncePerPlay(string case_name, Action<PlayerControlTests>[] moves, int completed, int failed, int level_coins)
    {
        Game.Current_Level_Coins = 10;
        Game.Coins = 10;

        foreach (var move in moves)
        {
            move(this);
        }

        // The pairs are compared inside Assert.True so that a failure message can carry the case
        // name.
        Assert.True((completed, failed) == (_harness.Completed, _harness.Failed), case_name);
        Assert.Equal(level_coins, Game.Current_Level_Coins);
    }

    [Fact]
    public void ARevivedLevelCanEndAgain()
    {
        _danger.Crush();
        // Playing the level again lifts the block on a second ending. The next crush uses the
        // other failing object, since the first is already crushed.
        Game.Play_Level();
        _next_danger.Crush();

        Assert.Equal(2, _harness.Failed);
    }

    [Fact]
    public void AStepListenerIsCalledOncePerLandingHoweverOftenItIsAdded()
    {
        var landings = new List<int>();
        void Listener(int foot) => landings.Add(foot);

        Player.Add_Step_Listener(Listener);
        Player.Add_Step_Listener(Listener);
        Player.Stepped(1);
        // One removal undoes both adds, so the landing of foot 0 goes unheard. The method group
        // becomes a new delegate at each use, and the match works because delegates compare by
        // target and method.
        Player.Remove_Step_Listener(Listener);
        Player.Stepped(0);

        Assert.Equal([1], landings);
    }
}
