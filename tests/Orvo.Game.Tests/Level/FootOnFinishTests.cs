using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>
/// The end of a track as the feet meet it: a sweet, a long x2 block that only records its multiplier,
/// a narrow x5 block that finishes at once, and a failing wall with coins behind them.
/// </summary>
public sealed class FootOnFinishTests
{
    private readonly LevelHarness _harness = new();
    private Feet _feet = null!;
    private Finish_Block _long_x2 = null!;
    private Finish_Block _narrow_x5 = null!;

    public FootOnFinishTests()
    {
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            _feet = Feet.Build(root);
            FixtureLevel.Add_Trigger(FixtureLevel.Crush_At(root, 2f, coins: 10));

            // From 8 to 12 and from 12.4 to 12.6 along the track.
            _long_x2 = FixtureLevel.Finish_At(root, 10f, multiply: 2, finish_now: false);
            _long_x2.GetComponent<BoxCollider>()!.Size = new Vector3(4.5f, 1f, 4f);
            _narrow_x5 = FixtureLevel.Finish_At(root, 12.5f, multiply: 5, finish_now: true);
            _narrow_x5.GetComponent<BoxCollider>()!.Size = new Vector3(4.5f, 1f, 0.2f);

            FixtureLevel.Add_Trigger(FixtureLevel.Crush_At(root, 20f, fail: true, coins: 7));
        });
    }

    private static Player_Control Player => LevelHarness.Player;

    private static Game_Control Game => LevelHarness.Game;

    [Theory]
    [InlineData(10.5f, "x2", false)]
    [InlineData(11.5f, "x5", false)]
    [InlineData(11.25f, "x2", false)]
    [InlineData(12.5f, "x5", true)]
    public void AFootCountsAtTheFinishBlockNearestToItAndFinishesAsTheEnteredBlockSays(float foot_z, string counted, bool finished)
    {
        var counted_block = counted == "x2" ? _long_x2 : _narrow_x5;
        var other_block = counted == "x2" ? _narrow_x5 : _long_x2;

        Feet.Put_Down(_harness, _feet.Left, foot_z);

        Assert.Equal(counted_block.Multiply, Player.Multiply_Amount);
        Assert.Equal((finished ? 1 : 0, !finished), (_harness.Completed, Player.Multiplier_Reached));
        Assert.False(counted_block.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(other_block.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(_harness.Is_Playing("Sprinkle_02"));
    }

    [Fact]
    public void ABlockThatCountedForAnotherCanStillBeSteppedOnItself()
    {
        Feet.Put_Down(_harness, _feet.Left, 11.5f);
        Feet.Put_Down(_harness, _feet.Right, 9f);

        Assert.Equal(2, Player.Multiply_Amount);
        Assert.False(_long_x2.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0, _harness.Completed);
    }

    public static TheoryData<string, float[], int, int, int, int> Walks => new()
    {
        { "into the wall without a multiplier", [2f, 20f], 0, 1, 17, 17 },
        { "over the x2 block into the wall", [2f, 10.5f, 20f], 1, 0, 27, 27 },
        { "onto the x5 block that finishes", [2f, 12.5f, 20f], 1, 0, 57, 57 },
    };

    /// <summary>
    /// The wall's coins come after the level has ended: they are added unmultiplied to the level's
    /// coins and the total.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void AFailingObjectEndsTheLevelByWhatTheFeetReachedBeforeIt(string walk, float[] steps, int completed, int failed, int level_coins, int total)
    {
        var foot = _feet.Left;
        foreach (var z in steps)
        {
            Feet.Put_Down(_harness, foot, z);
            foot = foot == _feet.Left ? _feet.Right : _feet.Left;
        }

        Assert.True((completed, failed) == (_harness.Completed, _harness.Failed), walk);
        Assert.Equal((level_coins, total), (Game.Current_Level_Coins, Game.Coins));
    }
}
