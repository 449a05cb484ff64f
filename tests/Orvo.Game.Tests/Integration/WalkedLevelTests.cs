/*
 * Builds small levels from JSON object text, plays them through real input and frame steps, and
 * checks what the walk leads to: movement, music, result screens, coins and fever. Each test gets
 * its game from Play, which loads the level and steps one frame, and then starts the walk with a
 * tap or a swipe. The current level is reached through the static Orvo.Level_Control, so a level
 * must have been played before the helpers are used.
 */
using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Integration;

/// <summary>Levels read from their file text and walked by the walker the loader puts in them.</summary>
public sealed class WalkedLevelTests
{
    private static GameHarness Play(string objects)
    {
        var game = FileLevel.Play(objects, tempo: 72f, track_length: 40f);
        game.Step();
        return game;
    }

    private static Transform Walker_Character() => Orvo.Level_Control!.Transform.FindDeep("Character")!;

    /// <summary>
    /// Both screens are read together so that a test also proves the opposite result did not
    /// appear.
    /// </summary>
    private static (bool Completed, bool Failed) Ended(GameHarness game) =>
        (game.Ui.Level_Completed_Screen.GameObject.ActiveSelf, game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);

    [Fact]
    public void TappingTheStartAreaStartsTheWalkTheMusicAndTheCamera()
    {
        var game = Play("""{ "prefab": "wall", "z": 30 }""");
        var rig = game.Player.Camera_Target!.Transform;
        var music = Orvo.Level_Control!.Transform.FindDeep("Music")!.GameObject.GetComponent<AudioSource>()!;
        game.Step_Seconds(1f);
        // A second without a tap must leave the rig at exactly zero, which shows that the tap
        // below is what sets it moving.
        Assert.Equal(0f, rig.Position.Z);
        Assert.False(music.IsPlaying);

        game.Tap_To_Start();
        game.Step_Seconds(2f);

        Assert.True(Walker_Character().Position.Z > 1f);
        // The rig covers 0.6 units per 0.833 s, and 0.833 is 60 / 72, from the tempo given in
        // Play. Two seconds give about 1.44, so the range runs from 1.24, for a rig trailing a
        // little, to 1.51.
        Assert.InRange(rig.Position.Z, 0.6f * 2f / 0.833f - 0.2f, 0.6f * 2.1f / 0.833f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void TheWalkerWalkingStraightReachesTheFinishAndTheLevelCompletes()
    {
        var game = Play("""{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "finish", "z": 8, "multiply": 2 }, { "prefab": "wall", "z": 11 }""");
        game.Tap_To_Start();
        game.Step_Seconds(16f);

        Assert.Equal((true, false), Ended(game));
    }

    /// <summary>Rows as a designer writes them: each block its length after the one before, the wall behind.</summary>
    [Theory]
    [InlineData(2f, 5)]
    [InlineData(1f, 5)]
    [InlineData(0.5f, 3)]
    public void AWalkOverARowOfBlocksCountsTheLastBlockOfTheRow(float length, int blocks)
    {
        var row = new System.Text.StringBuilder("""{ "prefab": "can", "z": 4, "coins": 5 }""");
        for (var block = 0; block < blocks; block++)
        {
            // In this raw string single braces are JSON and double braces insert values. With
            // length 0.5 and 3 blocks the finishes stand at 8, 8.5 and 9 with multipliers 1, 2 and
            // 3, and the wall below at 10.5.
            row.Append($$""", { "prefab": "finish", "z": {{8f + (block * length)}}, "multiply": {{block + 1}}, "finish_now": false, "length": {{length}} }""");
        }

        row.Append($$""", { "prefab": "wall", "z": {{8f + (blocks * length) + 1f}} }""");
        var game = Play(row.ToString());
        game.Tap_To_Start();
        game.Step_Seconds(30f);

        Assert.Equal((true, false), Ended(game));
        // Block multipliers count up from 1, so the last block's multiplier equals the number of
        // blocks.
        Assert.Equal(blocks, game.Player.Multiply_Amount);
    }

    [Fact]
    public void ABadObjectOnTheWalkedLaneFailsTheLevel()
    {
        var game = Play("""{ "prefab": "box", "z": 4, "fail": true }, { "prefab": "wall", "z": 11 }""");
        game.Tap_To_Start();
        game.Step_Seconds(10f);

        Assert.Equal((false, true), Ended(game));
    }

    [Fact]
    public void ASwipeChangesTheStyleSoTheFeetCrushAnObjectOnTheOtherLane()
    {
        var game = Play("""{ "prefab": "can", "z": 6, "lane": "left", "coins": 7 }, { "prefab": "wall", "z": 20 }""");
        // The finger that starts the walk swipes on: the start area hands the drag to the game's input.
        var middle = game.World.Ui.ScreenSize / 2f;
        game.World.Input.FeedPointer(middle, down: true);
        game.Step();
        for (var i = 0; i < 10; i++)
        {
            // The pointer stays down and moves 10 further left each frame, ending 100 from the
            // middle, where it is released below.
            game.World.Input.FeedPointer(middle - new Vector2(10f * (i + 1), 0f), down: true);
            game.Step();
        }

        game.World.Input.FeedPointer(middle - new Vector2(100f, 0f), down: false);
        game.Step_Seconds(10f);

        // The can is the one object here with coins, so exactly 7 means it was crushed on the left
        // lane.
        Assert.Equal(7, game.Game.Coins);
    }

    [Fact]
    public void AFeverZonePutsOnSkatesAndTriplesTheSpeed()
    {
        var game = Play("""{ "prefab": "fever", "z": 12, "length": 20 }, { "prefab": "wall", "z": 30 }""");
        var character = Walker_Character();
        game.Tap_To_Start();
        game.Step_Seconds(7f);

        Assert.True(character.FindDeep("Skates")!.GameObject.ActiveSelf);
        Assert.False(character.FindDeep("High_Heels")!.GameObject.ActiveSelf);
        // The tripled speed is read from the animator, not measured as distance walked.
        Assert.Equal(3f, character.GameObject.GetComponent<Animator>()!.Speed);
    }
}
