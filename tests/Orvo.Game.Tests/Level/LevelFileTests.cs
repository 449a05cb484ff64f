/*
 * Puts shipped level files and short inline level texts into play and checks the scene they make
 * and the score they lead to. Play composes the whole game and starts a named level; the other
 * tests make a LevelHarness and either register the level folder and load by name, or build a
 * scene from text read by Level_File_Reader. Results are read through static members such as
 * Orvo.Level_Control and LevelHarness.Player, so a level has to be in play before they are
 * touched.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

public sealed class LevelFileTests
{
    public static TheoryData<string> Level_Names => [.. GameHarness.Level_Names];

    [Theory]
    [MemberData(nameof(Level_Names))]
    public void EveryLevelFileLoadsAndLinks(string level_name)
    {
        var game = Play(level_name);

        Assert.Empty(game.Log.Warnings);
        var level = Orvo.Level_Control!;
        Assert.Equal(level_name, level.GameObject.Scene!.Name);
        Assert.NotEmpty(level.Crush_Objects);
        // Compares the farthest z, not the object itself, so either of two crush objects sharing
        // that z would do as the last one.
        Assert.Equal(level.Crush_Objects.Max(crush => crush.Transform.Position.Z), level.Last_Crush_Object!.Transform.Position.Z);
        Assert.NotEmpty(level.Get_Finish_Blocks());
        Assert.NotNull(game.Player.FinishStage);
        Assert.Same(game.Player.Camera_Target, Orvo.Camera_Control.Game_Camera_Control.Camera_Target);
    }

    [Fact]
    public void TheFileDecidesTheSkyAndTheCamera()
    {
        // One world carries through the three loads, so each check sees the sky and camera that a
        // load left after replacing the level before it.
        var harness = new LevelHarness();
        Level_Files.Register_All(harness.World, GameHarness.Level_Folder, LevelHarness.Game.Level_Music);

        harness.Load("level_03");
        // Dusk is compared as the shared instance; the skies below are compared by their top
        // colour alone.
        Assert.Same(SkyMaterial.Dusk, harness.World.Rendering.Sky);
        harness.Load("level_04");
        Assert.Equal(Engine.Core.Color.FromHex("#A0E7E5"), harness.World.Rendering.Sky.Top);
        Assert.Same(LevelHarness.Cameras.Game_Cameras[1], LevelHarness.Cameras.Game_Camera);
        harness.Load("level_08");
        Assert.Equal(Engine.Core.Color.FromHex("#A0E7E5"), harness.World.Rendering.Sky.Top);
    }

    /// <summary>
    /// The columns after the level name are into_danger, then the expected completions, failures,
    /// multiplier, coins and tickets. level_03 is walked both ways: out of danger it completes with
    /// 70 coins and 3 tickets, into danger it fails once with 5 coins, 1 ticket and a multiplier of
    /// 1. The figures depend on the shipped files, so a change to a level's layout can call for new
    /// ones here.
    /// </summary>
    [Theory]
    [InlineData("level_01", false, 1, 0, 2, 100, 0)]
    [InlineData("level_02", false, 1, 0, 2, 150, 0)]
    [InlineData("level_03", false, 1, 0, 2, 70, 3)]
    [InlineData("level_03", true, 0, 1, 1, 5, 1)]
    [InlineData("level_04", false, 1, 0, 5, 400, 0)]
    [InlineData("level_05", false, 1, 0, 3, 165, 1)]
    [InlineData("level_06", false, 1, 0, 3, 195, 1)]
    public void ALevelPlaysToTheEndItWasDesignedFor(string level_name, bool into_danger, int completed, int failed, int multiply, int coins, int tickets)
    {
        var harness = new LevelHarness();
        // Load finds a level by its name, so the folder has to be registered first.
        Level_Files.Register_All(harness.World, GameHarness.Level_Folder, LevelHarness.Game.Level_Music);
        harness.Load(level_name);
        LevelHarness.Game.Play_Level();

        Walk.Along_The_Track(harness, into_danger);

        // Both counts are compared at once, so a walk that completed and also failed would not
        // pass.
        Assert.Equal((completed, failed), (harness.Completed, harness.Failed));
        Assert.Equal(multiply, LevelHarness.Player.Multiply_Amount);
        Assert.Equal((coins, tickets), (LevelHarness.Game.Current_Level_Coins, LevelHarness.Game.Current_Level_Tickets));
    }

    [Fact]
    public void ACrushThatTurnsTheCameraIsFollowedByOneThatTurnsItBack()
    {
        Play("level_08");
        var cameras = Orvo.Camera_Control;

        // FindAll keeps the list's order, so turns[0] is the earlier of the crushes that change
        // the camera. The level needs at least two of them.
        var turns = Orvo.Level_Control!.Crush_Objects.FindAll(crush => crush.Change_Camera);
        turns[0].Crush();
        Assert.Same(cameras.Game_Cameras[2], cameras.Game_Camera);
        turns[1].Crush();
        Assert.Same(cameras.Game_Cameras[0], cameras.Game_Camera);
    }

    [Fact]
    public void PlacedSpotsVolumesAndFinishLayoutsAreSetOffByTheFeet()
    {
        // The objects stand 3 apart, so each step below reaches one piece: z 6 is the pitch, 9 the
        // shop on the left, 12 the airport on the right. Both finish layouts use z 30 and 33 and
        // differ in their multiplier, which tells them apart.
        const string text = """
            { "tempo": 80, "track_length": 40, "objects": [
                { "prefab": "can", "z": 3, "coins": 5, "wear": "Skates", "event": "First_Can" },
                { "prefab": "pitch", "z": 6, "length": 1 },
                { "prefab": "shop", "z": 9, "lane": "left", "items": ["Red_Hat", ""], "title": "HATS!", "auto_hide": false },
                { "prefab": "airport", "z": 12, "lane": "right" },
                { "prefab": "ticket", "z": 15, "spin": 90 } ],
              "finish_sets": [
                [ { "prefab": "finish", "z": 30, "multiply": 2, "finish_now": false }, { "prefab": "wall", "z": 33 } ],
                [ { "prefab": "finish", "z": 30, "multiply": 3 }, { "prefab": "wall", "z": 33 } ] ] }
            """;
        var file = Level_File_Reader.Read(text, []);
        var harness = new LevelHarness();
        harness.Play(scene => Level_Scene_Builder.Build(scene, file!, "Fixture_Level", LevelHarness.Game.Level_Music));
        var feet = Feet.Build(LevelHarness.Level.Transform);
        var bends = 0;
        // The event belongs to the Foot_Trigger type, not to one foot. The listener has to be in
        // place before the step at z 6, or bends would stay at 0.
        Foot_Trigger.OnHitPitch.Add(() => bends++);
        var level = LevelHarness.Level;
        var shop = level.GetComponentInChildren<Stomp_Shop_Trigger>()!;
        var ticket = level.GetComponentInChildren<Ticket_Object>()!.Transform;
        // Taken before the feet go down, so that the ticket's spin during those steps shows as a
        // difference at the end.
        var ticket_turn = ticket.LocalRotation;

        Feet.Put_Down(harness, feet.Left, 6f);
        Feet.Put_Down(harness, feet.Right, 9f, x: -1.5f);
        Feet.Put_Down(harness, feet.Left, 12f, x: 1.5f);

        // The level's end closes the bonus level screen again.
        Assert.True(Orvo.UI_Control.Bonus_Level_Screen.GameObject.ActiveSelf);
        Feet.Put_Down(harness, feet.Right, 30f);
        Feet.Put_Down(harness, feet.Left, 33f);

        Assert.Equal(1, bends);
        Assert.Equal(["Red_Hat", ""], shop.Item_Names);
        Assert.Equal(("HATS!", false), (shop.Shop_Title, shop.Auto_Hide));
        Assert.True(Orvo.UI_Control.Stomp_Shop_Screen.GameObject.ActiveSelf);
        Assert.NotEqual(ticket_turn, ticket.LocalRotation);
        Assert.Equal([true, false], level.GetComponentInChildren<Level_Finish_Configurator>()!.Finish_Sets.Select(set => set!.ActiveSelf));
        // The multiplier of 2 comes from the first layout's finish at z 30; a 3 would mean that
        // the hidden layout had answered. Stepping on both the finish and the wall must still
        // count as one completion.
        Assert.Equal((1, 2), (harness.Completed, LevelHarness.Player.Multiply_Amount));
        var can = level.Crush_Objects[0];
        // The text gives only the event's name; the flag that it is to be sent has to follow from
        // that.
        Assert.Equal(("Skates", true, "First_Can"), (can.Wear_Item, can.Send_Analytics_Event, can.Event_Name));
    }

    /// <summary>
    /// Only a foot on the trap's own lane sets it off. A foot at x 0 misses the left lane, and at x
    /// -1.5 the tag "Zone" is in the right place but is no foot, so in both cases the named objects
    /// stay.
    /// </summary>
    [Theory]
    [InlineData(Foot_Trigger.Foot_Tag, -1.5f, false)]
    [InlineData(Foot_Trigger.Foot_Tag, 0f, true)]
    [InlineData("Zone", -1.5f, true)]
    public void ATrapTakesAwayExactlyTheObjectsItNamesWhenAFootStepsOnIt(string tag, float x, bool named_still_there)
    {
        const string text = """
            { "tempo": 80, "track_length": 40, "objects": [
                { "prefab": "trap", "z": 5, "lane": "left", "hides": ["second", "x3"] },
                { "prefab": "can", "z": 10, "coins": 5, "id": "first" },
                { "prefab": "can", "z": 12, "coins": 5, "id": "second" },
                { "prefab": "ticket", "z": 14 } ],
              "finish_sets": [ [
                { "prefab": "finish", "z": 30, "multiply": 2, "finish_now": false, "id": "x2" },
                { "prefab": "finish", "z": 32, "multiply": 3, "finish_now": false, "id": "x3" },
                { "prefab": "wall", "z": 35 } ] ] }
            """;
        var problems = new List<string>();
        var file = Level_File_Reader.Read(text, problems);
        Assert.Empty(problems);
        var harness = new LevelHarness();
        harness.Play(scene => Level_Scene_Builder.Build(scene, file!, "Fixture_Level", LevelHarness.Game.Level_Music));
        var level = LevelHarness.Level;
        var cans = level.Crush_Objects.FindAll(crush => crush.Name == "can");
        var blocks = level.Get_Finish_Blocks();
        // Crust is not in the hides list, yet it has to go and stay together with the objects that
        // are.
        GameObject[] named = [cans[1].GameObject, blocks.Single(block => block.Multiply == 3).GameObject, level.Transform.FindDeep("Crust")!.GameObject];
        // These stay active in all three cases. The first can and the x2 finish have ids as well,
        // so having an id is not enough to be hidden.
        GameObject[] others = [cans[0].GameObject, level.GetComponentInChildren<Ticket_Object>()!.GameObject, blocks.Single(block => block.Multiply == 2).GameObject, level.Last_Crush_Object!.GameObject];

        // The probe stands at the trap's z of 5. With its centre at 0.05 and a radius of 0.05 it
        // just reaches down to height 0.
        var probe = new GameObject("Probe", level.Transform) { Tag = tag };
        probe.AddComponent<SphereCollider>().Radius = 0.05f;
        probe.Transform.Position = new Vector3(x, 0.05f, 5f);
        harness.Step(2);

        Assert.All(named, hidden => Assert.Equal(named_still_there, hidden.ActiveSelf));
        Assert.All(others, kept => Assert.True(kept.ActiveSelf));
    }

    /// <summary>The composed game with the shipped levels, the named one in play.</summary>
    private static GameHarness Play(string level_name) => new GameBuilder().ShippedLevels().StartLevel(level_name).Build().Play_Level();
}
