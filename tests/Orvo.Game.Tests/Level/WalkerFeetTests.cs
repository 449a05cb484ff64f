/*
 * Plays a whole walk with the built walker to check that its foot triggers crush an object on its
 * lane and leave one on the neighbouring lane alone. The level is put together inside the
 * harness's Play callback, then the start button's event sets the walker off and the harness steps
 * through the walk.
 */
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;
using Orvo.Game.Tests.Level.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>The walker as its builder makes it, with a foot trigger on each of its feet, walking the middle lane.</summary>
public sealed class WalkerFeetTests
{
    [Fact]
    public void TheWalkersFeetCrushWhatLiesOnTheirLaneOnceAndPassTheRestBy()
    {
        var harness = new LevelHarness();
        Tap_Button start_area = null!;
        Crush_Object on_lane = null!, beside = null!;
        harness.Play(scene =>
        {
            var root = FixtureLevel.Root(scene).Transform;
            start_area = new GameObject("Start_Area", root).AddComponent<Tap_Button>();
            var camera_rig = new GameObject("Camera_Rig", root).AddComponent<CameraFollow>();
            camera_rig._startPos = new GameObject("Camera_Start", root);
            on_lane = FixtureLevel.Crush_At(root, 3f, coins: 10);
            FixtureLevel.Add_Trigger(on_lane);
            beside = FixtureLevel.Crush_At(root, 3f, coins: 10);
            // The same distance along the track but one lane width to the side, so only the lane
            // decides which object is hit.
            beside.Transform.Position = new(-Level_Placement.Lane_Width, 0f, 3f);
            FixtureLevel.Add_Trigger(beside);
            var walker = Walker_Builder.Build(root, 72f, start_area);
            foreach (var foot in new[] { walker.Left_Foot_Trigger, walker.Right_Foot_Trigger })
            {
                // The builder's feet already carry a sphere collider, and the trigger component is
                // pointed at it.
                foot.AddComponent<Foot_Trigger>().Trigger = foot.GetComponent<SphereCollider>();
            }
        });

        // Calling the button's event stands in for a tap on the start area.
        start_area.Button_Event.Call();
        harness.Step_Seconds(8f);

        Assert.True(on_lane.Crushed);
        Assert.False(beside.Crushed);
        // Both feet pass the object, yet it pays 10 coins and taps once. Crushing the neighbour
        // too would have given 20 and 2.
        Assert.Equal((10, 1), (LevelHarness.Game.Coins, harness.Played(Haptics.e_Pattern.Medium_Impact)));
        Assert.Empty(harness.Lines.Warnings);
    }
}
