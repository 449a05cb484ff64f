using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class StompableObjectTests
{
    private readonly LevelHarness _harness = new();
    private Crush_Object _candy = null!;
    private Ticket_Object _ticket = null!;
    private Finish_Block _finish = null!;
    private GameObject _hidden_part = null!;

    public StompableObjectTests()
    {
        _harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            _candy = FixtureLevel.Crush_At(root, 1f);
            _candy.GameObject.AddComponent<ShapeRenderer>();
            var sign = new GameObject("Sign", _candy.Transform).AddComponent<ShapeRenderer>();
            sign.HasBlendShape = false;
            _hidden_part = new GameObject("Hidden_Part", _candy.Transform);
            _hidden_part.SetActive(false);

            _ticket = new GameObject("Ticket", root).AddComponent<Ticket_Object>();
            _finish = FixtureLevel.Finish_At(root, 10f, multiply: 3, finish_now: false);
        });
    }

    private static Game_Control Game => LevelHarness.Game;

    [Fact]
    public void ACrushObjectIsCrushedOnceHoweverOftenItIsEntered()
    {
        _candy.Coins = 20;

        _candy.Crush();
        _candy.Crush();

        Assert.Equal((20, 20), (Game.Coins, Game.Current_Level_Coins));
        Assert.Equal(1, _harness.Played(Haptics.e_Pattern.Medium_Impact));
        Assert.Same(_candy, LevelHarness.Player.Last_Crush_Object);
        Assert.True(_harness.Is_Playing("Crush_01"));
    }

    [Fact]
    public void ACrushFlattensTheShapesThatCanBeSquashedAndLeavesTheOthers()
    {
        _candy.Crush();

        var shapes = _candy.GameObject.GetComponentsInChildren<ShapeRenderer>();
        Assert.Equal([ShapeRenderer.MaxBlendWeight, 0f], shapes.ConvertAll(shape => shape.BlendWeight));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Small_Coin")]
    [InlineData(50, "Small_Coin")]
    [InlineData(51, "Crush_Coin")]
    public void ThePayoutSoundsByItsSize(int coins, string? sound)
    {
        _candy.Coins = coins;

        _candy.Crush();

        Assert.Equal(coins, Game.Coins);
        Assert.Equal(sound == "Small_Coin", _harness.Is_Playing("Small_Coin"));
        Assert.Equal(sound == "Crush_Coin", _harness.Is_Playing("Crush_Coin"));
    }

    [Fact]
    public void AStompableObjectAndAllBelowItLieOnTheCrushLayer()
    {
        Assert.Equal("Crush_Object", _candy.GameObject.Layer);
        Assert.Equal("Crush_Object", _hidden_part.Layer);
        Assert.Equal("Crush_Object", _ticket.GameObject.Layer);
    }

    [Fact]
    public void ATicketPaysOneTicketOnceAndIsNoneOfThePlayersBusiness()
    {
        _ticket.Crush();
        _ticket.Crush();

        Assert.Equal((1, 1), (Game.Tickets, Game.Current_Level_Tickets));
        Assert.Null(LevelHarness.Player.Last_Crush_Object);
        Assert.True(_harness.Is_Playing("Bell_01"));
    }

    [Fact]
    public void ACrushThatChangesTheCameraSwitchesTheLevelToIt()
    {
        _candy.Change_Camera = true;
        _candy.Level_Camera = Level_Control.e_Level_Camera.Cam_02;

        _candy.Crush();

        Assert.Same(LevelHarness.Cameras.Game_Cameras[2], LevelHarness.Cameras.Game_Camera);
    }

    [Fact]
    public void AFinishBlockSteppedOnCannotBeSteppedOnAgain()
    {
        _finish.Stepped_On();

        Assert.False(_finish.GetComponent<Collider>()!.Enabled);
        Assert.True(_harness.Is_Playing("Sprinkle_02"));
    }
}
