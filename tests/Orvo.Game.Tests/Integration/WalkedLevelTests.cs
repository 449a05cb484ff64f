using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Integration;

/// <summary>Levels read from their file text and walked by the walker the loader puts in them.</summary>
public sealed class WalkedLevelTests
{
    private static readonly Vector2 Screen_Middle = new(540f, 960f);

    private static LevelHarness Play(string objects)
    {
        Walk_Notifications.Reset();
        var problems = new List<string>();
        var file = Level_File_Reader.Read($$"""{ "tempo": 72, "track_length": 40, "objects": [ {{objects}} ] }""", problems);
        Assert.Empty(problems);
        var harness = new LevelHarness();
        harness.Play(scene => Level_Scene_Builder.Build(scene, file!, "walked_level"));
        harness.Step();
        return harness;
    }

    private static Transform Walker_Character(LevelHarness harness) =>
        LevelHarness.Level.Transform.FindDeep("Character")!;

    [Fact]
    public void TappingTheStartAreaStartsTheWalkTheMusicAndTheCamera()
    {
        var harness = Play("""{ "prefab": "wall", "z": 30 }""");
        var rig = LevelHarness.Player.Camera_Target!.Transform;
        var music = LevelHarness.Level.Transform.FindDeep("Music")!.GameObject.GetComponent<AudioSource>()!;
        harness.Step_Seconds(1f);
        Assert.Equal(0f, rig.Position.Z);
        Assert.False(music.IsPlaying);

        harness.Tap();
        harness.Step_Seconds(2f);

        Assert.True(Walker_Character(harness).Position.Z > 1f);
        Assert.InRange(rig.Position.Z, 0.6f * 2f / 0.833f - 0.2f, 0.6f * 2.1f / 0.833f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheWalkerWalkingStraightReachesTheFinishAndTheLevelCompletes()
    {
        var harness = Play("""{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "finish", "z": 8, "multiply": 2 }, { "prefab": "wall", "z": 11 }""");
        harness.Tap();
        harness.Step_Seconds(16f);

        Assert.Equal(1, harness.Completed);
        Assert.Equal(0, harness.Failed);
    }

    [Fact]
    public void ABadObjectOnTheWalkedLaneFailsTheLevel()
    {
        var harness = Play("""{ "prefab": "box", "z": 4, "fail": true }, { "prefab": "wall", "z": 11 }""");
        harness.Tap();
        harness.Step_Seconds(10f);

        Assert.Equal(1, harness.Failed);
        Assert.Equal(0, harness.Completed);
    }

    [Fact]
    public void ASwipeChangesTheStyleSoTheFeetCrushAnObjectOnTheOtherLane()
    {
        var harness = Play("""{ "prefab": "can", "z": 6, "lane": "left", "coins": 7 }, { "prefab": "wall", "z": 20 }""");
        // The finger that starts the walk swipes on: the start area hands the drag to the game's input.
        harness.World.Input.FeedPointer(Screen_Middle, down: true);
        harness.Step();
        for (var i = 0; i < 10; i++)
        {
            harness.World.Input.FeedPointer(Screen_Middle - new Vector2(10f * (i + 1), 0f), down: true);
            harness.Step();
        }

        harness.World.Input.FeedPointer(Screen_Middle - new Vector2(100f, 0f), down: false);
        harness.Step_Seconds(10f);

        Assert.Equal(7, LevelHarness.Game.Coins);
    }

    [Fact]
    public void AFeverZonePutsOnSkatesAndTriplesTheSpeed()
    {
        var harness = Play("""{ "prefab": "fever", "z": 12, "length": 20 }, { "prefab": "wall", "z": 30 }""");
        var character = Walker_Character(harness);
        harness.Tap();
        harness.Step_Seconds(7f);

        Assert.True(character.FindDeep("Skates")!.GameObject.ActiveSelf);
        Assert.False(character.FindDeep("High_Heels")!.GameObject.ActiveSelf);
        Assert.Equal(3f, character.GameObject.GetComponent<Animator>()!.Speed);
    }
}
