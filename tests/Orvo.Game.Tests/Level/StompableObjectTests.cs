/*
 * Checks what happens when a crush object, a ticket or a finish block is stepped on: payout,
 * sounds, flattening, layers, camera, shown and hidden parts, and clothing. The constructor plays
 * a level with one of each, and tests set further properties on them before calling Crush or
 * Stepped_On directly, without feet or physics. Results are read from the shared game, player and
 * cameras that LevelHarness exposes.
 */
using Orvo.Engine.Animation;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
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
            // The sign stands for shapes without a blend shape, which a crush has to leave alone,
            // while the renderer on the candy itself can be squashed.
            sign.HasBlendShape = false;
            _hidden_part = new GameObject("Hidden_Part", _candy.Transform);
            // Inactive from the start, so the tests can see that the layer reaches inactive
            // children and that a crush can switch a part on.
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

        // The second crush pays nothing, so both amounts are 20 rather than 40.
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
        // The candy's own renderer comes before its child's in this list, so the full weight
        // belongs to the candy and the 0 to the sign.
        Assert.Equal([ShapeRenderer.MaxBlendWeight, 0f], shapes.ConvertAll(shape => shape.BlendWeight));
    }

    /// <summary>
    /// The sound changes between 50 and 51 coins, and both sides of that step are tested. With 0
    /// coins the expected name is null, which matches neither sound, so both have to be silent.
    /// </summary>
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
        // The player keeps its last crush object only for crush objects; a ticket leaves it null.
        Assert.Null(LevelHarness.Player.Last_Crush_Object);
        Assert.True(_harness.Is_Playing("Bell_01"));
    }

    [Fact]
    public void ACrushThatChangesTheCameraSwitchesTheLevelToIt()
    {
        _candy.Change_Camera = true;
        _candy.Level_Camera = Level_Control.e_Level_Camera.Cam_02;

        _candy.Crush();

        // Cam_02 selects the entry at index 2 of the camera list.
        Assert.Same(LevelHarness.Cameras.Game_Cameras[2], LevelHarness.Cameras.Game_Camera);
    }

    [Fact]
    public void AFinishBlockSteppedOnCannotBeSteppedOnAgain()
    {
        _finish.Stepped_On();

        // With its collider off the block can no longer be touched, which is what rules out a
        // second step.
        Assert.False(_finish.GetComponent<Collider>()!.Enabled);
        Assert.True(_harness.Is_Playing("Sprinkle_02"));
    }

    [Fact]
    public void ACrushShowsAndHidesItsPartsPastTheGapsAndStartsItsEffects()
    {
        var standing_part = new GameObject("Standing_Part", _candy.Transform);
        // The gap comes first in one list and last in the other, so a loop that stopped at a null
        // would leave the hidden part unshown.
        _candy.Show_Objects = [null, _hidden_part];
        _candy.Hide_Objects = [standing_part, null];
        var burst = new GameObject("Burst", _candy.Transform).AddComponent<ParticleSystem>();
        var wobble = new GameObject("Wobble", _candy.Transform).AddComponent<Animator>();
        // Switched off beforehand, so that finding it enabled afterwards proves the crush started
        // it.
        wobble.Enabled = false;
        _candy.Particles = [burst];
        _candy.Animators = [wobble];

        _candy.Crush();

        Assert.True(_hidden_part.ActiveSelf);
        Assert.False(standing_part.ActiveSelf);
        // Equal counts mean that exactly one burst was emitted.
        Assert.Equal(burst.BurstCount, burst.Count);
        Assert.True(wobble.Enabled);
    }

    [Fact]
    public void AFinishBlockThatMovesWithItsOwnAnimationStopsWhenSteppedOn()
    {
        var slide = _finish.GameObject.AddComponent<Animator>();
        // The same animator is both among the block's animators and its moving one, so whatever
        // happens to the list, it has to end up stopped.
        _finish.Animators = [slide];
        _finish.Moving_Animator = slide;

        _finish.Stepped_On();

        Assert.False(slide.Enabled);
    }

    [Fact]
    public void ACrushThatDressesTheWalkerPutsOnEveryPieceOfTheItemInPlaceOfWhatWasWorn()
    {
        var walker = new GameObject("Walker", LevelHarness.Level.Transform);
        var worn_heels = Piece(walker, "Heels", Wear_Item.e_Wear_Placement.Shoes, active: true);
        // Two pieces share one item name, as with a pair, and both have to go on. The heels come
        // off because they occupy the same Shoes placement, while the hat in Hair stays.
        var skates = new[] { Piece(walker, "Skates", Wear_Item.e_Wear_Placement.Shoes), Piece(walker, "Skates", Wear_Item.e_Wear_Placement.Shoes) };
        var hat = Piece(walker, "Hat", Wear_Item.e_Wear_Placement.Hair, active: true);
        LevelHarness.Player.Wearing_Control = walker.AddComponent<Wearing_Control>();
        _candy.Wear_Item = "Skates";

        _candy.Crush();

        Assert.Equal([false, true, true, true], new[] { worn_heels, skates[0], skates[1], hat }.Select(piece => piece.ActiveSelf));
    }

    [Fact]
    public void ACrushThatWouldDressAWalkerWithoutWearablesSaysSoAndCrushesAllTheSame()
    {
        // The player has no Wearing_Control in this level, so dressing is skipped with a single
        // warning and the payout still follows.
        _candy.Wear_Item = "Skates";
        _candy.Coins = 5;

        _candy.Crush();

        Assert.Equal(5, Game.Coins);
        Assert.Equal(["Crush_Object: 'Crush' would put on 'Skates', but the level's player has no wearables."], _harness.Lines.Warnings);
    }

    /// <summary>
    /// Makes a wearable child of the walker with one placement. It is inactive, meaning not worn,
    /// unless told otherwise.
    /// </summary>
    private static GameObject Piece(GameObject walker, string item_name, Wear_Item.e_Wear_Placement placement, bool active = false)
    {
        var piece = new GameObject(item_name, walker.Transform);
        piece.AddComponent<Wear_Item>().Wear_Placements = [placement];
        piece.SetActive(active);
        return piece;
    }
}
