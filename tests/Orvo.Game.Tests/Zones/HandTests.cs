using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Zones;

public sealed class HandTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheHandSwingsOutToTwoHundredAndBackEverySecond()
    {
        var (world, hand) = Hand_On_A_Canvas();
        var farthest = 0f;
        for (var frame = 0; frame < 62; frame++)
        {
            world.Step(Frame);
            farthest = MathF.Max(farthest, hand.RectTransform!.AnchoredPosition.X);
        }

        Step(world, 60);

        Assert.Equal(200f, farthest, 1);
        Assert.InRange(hand.RectTransform!.AnchoredPosition.X, 0f, 10f);
    }

    [Fact]
    public void ATouchAnywhereStopsTheHandAndHidesItWithoutALevel()
    {
        var (world, hand) = Hand_On_A_Canvas();
        Step(world, 20);

        world.Input.FeedPointer(new Vector2(10f, 10f), down: true);
        world.Step(Frame);
        var stopped_at = hand.RectTransform!.AnchoredPosition.X;
        Step(world, 30);

        Assert.False(hand.GameObject.ActiveSelf);
        Assert.Equal(stopped_at, hand.RectTransform!.AnchoredPosition.X);
    }

    private static void Step(World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    private static (World World, Hand Hand) Hand_On_A_Canvas()
    {
        var world = new World();
        Hand hand = null!;
        world.Scenes.CreateMainScene("Main", scene =>
        {
            var canvas = new GameObject("Canvas", scene);
            canvas.AddComponent<Canvas>();
            hand = RectTransform.Create("Hand", canvas.Transform).GameObject.AddComponent<Hand>();
        });
        return (world, hand);
    }
}
