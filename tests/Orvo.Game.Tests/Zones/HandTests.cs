/*
 * Checks the swinging hand on a bare canvas in a world without a level, stepping frame by frame
 * and reading its anchored position. Hand_On_A_Canvas builds the scene anew for each test.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class HandTests
{
    [Fact]
    public void TheHandSwingsOutToTwoHundredAndBackEverySecond()
    {
        var (world, hand) = Hand_On_A_Canvas();
        var farthest = 0f;
        // The peak is tracked over the frames because a single reading could miss the turning
        // point; the 60 frames after the loop bring the hand back near its start.
        for (var frame = 0; frame < 62; frame++)
        {
            world.Step();
            farthest = MathF.Max(farthest, hand.RectTransform!.AnchoredPosition.X);
        }

        world.Step(60);

        Assert.Equal(200f, farthest, 1);
        Assert.InRange(hand.RectTransform!.AnchoredPosition.X, 0f, 10f);
    }

    [Fact]
    public void ATouchAnywhereStopsTheHandAndHidesItWithoutALevel()
    {
        var (world, hand) = Hand_On_A_Canvas();
        world.Step(20);

        world.World.Input.FeedPointer(new Vector2(10f, 10f), down: true);
        world.Step();
        // Read in the frame of the touch, so the 30 frames that follow would show any further
        // movement.
        var stopped_at = hand.RectTransform!.AnchoredPosition.X;
        world.Step(30);

        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(stopped_at, hand.RectTransform!.AnchoredPosition.X);
    }

    private static (Stepped_World World, Hand Hand) Hand_On_A_Canvas()
    {
        var world = new World();
        Hand hand = null!;
        world.Scenes.CreateMainScene("Main", scene =>
        {
            var canvas = new GameObject("Canvas", scene);
            canvas.AddComponent<Canvas>();
            hand = RectTransform.Create("Hand", canvas.Transform).GameObject.AddComponent<Hand>();
        });
        return (new Stepped_World(world), hand);
    }
}
