using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>The walker's body falling over when a shipped level fails, and standing up again on a revive.</summary>
public sealed class RagdollTests
{
    /// <summary>A dangerous object stands in its middle lane before any multiplier block, so walking it straight fails it.</summary>
    private const string Level = "level_04";

    // The figure is about 2.1 units tall: lying, nothing of it is farther than that from where it stood.
    private const float Body_Length = 2.1f;

    [Fact]
    public void A_failed_level_lays_every_bone_to_rest_on_the_road_ahead_of_where_the_walker_stood()
    {
        var (game, bones, stood) = Failed_Game();

        game.Step_Seconds(2f);

        Assert.All(bones, bone =>
        {
            Assert.False(bone.IsKinematic, bone.Name);
            var at = bone.Transform.Position;
            Assert.True(at.Y is > 0f and < 0.6f, $"{bone.Name} rests at height {at.Y}");
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(stood.X, stood.Z)) < Body_Length, $"{bone.Name} lies at {at}, the walker stood at {stood}");
            Assert.True(bone.Velocity.Length() < 0.05f, $"{bone.Name} still moves at {bone.Velocity}");
        });

        // Fallen over, not slumped in a heap: the head lies ahead of the feet, about a body's length away.
        var head = bones.Single(bone => bone.Name == "Head").Transform.Position;
        Assert.InRange(head.Z - stood.Z, 1f, Body_Length);
    }

    [Fact]
    public void A_revive_stands_the_walker_up_and_a_tap_walks_it_on_with_its_feet_stomping_again()
    {
        var (game, bones, stood) = Failed_Game();
        var standing = bones.Select(bone => bone.Transform.Position - stood).ToArray();
        game.Step_Seconds(2f);

        game.Press("Level_Failed_Screen", "Revive_Button");
        game.Step_Until(() => game.Game.Playing);
        var stood_up = bones.Select(bone => bone.Transform.Position - stood).ToArray();
        game.Tap_To_Start();
        game.Step_Seconds(2f);

        Assert.All(bones, bone => Assert.True(bone.IsKinematic, bone.Name));
        Assert.All(standing.Zip(stood_up), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.02f, $"stood at {pair.First}, stands up at {pair.Second}"));
        Assert.True(Character(bones).Position.Z - stood.Z > 1f, "the walker did not walk on");
        Assert.All(Character(bones).GameObject.GetComponentsInChildren<Foot_Trigger>(includeInactive: true), foot => Assert.True(foot.Trigger!.Enabled));
    }

    [Fact]
    public void A_body_falling_onto_the_track_stomps_nothing_and_enters_no_zone()
    {
        Crush_Object can = null!;
        RecordingZone zone = null!;
        var level = WalkLevel.Play(arrange: walk =>
        {
            can = Can_Ahead(walk.Root, 1.2f);
            zone = WalkLevel.Zone_At<RecordingZone>(walk.Root, 1.5f, is_effect: true);
        });

        level.Game.Fail_Level();
        level.Game.Step_Seconds(2f);

        Assert.True(level.Head.Transform.Position.Z > 1.5f, "the head did not fall across the can and the zone");
        Assert.False(can.Crushed);
        Assert.Equal(0, zone.Effects + zone.UnEffects);
    }

    private static (GameHarness Game, Rigidbody[] Bones, Vector3 Stood) Failed_Game()
    {
        var game = new GameBuilder().TestNetwork().ShippedLevels().StartLevel(Level).Build().Play_Level();
        game.Walk_To_The_End();
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveInHierarchy);
        var ragdoll = Orvo.Level_Control!.GetComponentInChildren<RagdollController>()!;
        return (game, [.. ragdoll._rigidBodies!], ragdoll.Transform.Position);
    }

    private static Transform Character(Rigidbody[] bones) => bones[0].GetComponentInParent<RagdollController>()!.Transform;

    /// <summary>A can lying on the middle lane at a distance along the track, its volume reaching up to the walker's waist.</summary>
    private static Crush_Object Can_Ahead(GameObject root, float z)
    {
        var crush = FixtureLevel.Volume_At(root.Transform, "Can", new Vector3(0f, 0.5f, z), new Vector3(1f, 1f, 0.6f)).GameObject.AddComponent<Crush_Object>();
        crush.Coins = 5;
        return crush;
    }
}
