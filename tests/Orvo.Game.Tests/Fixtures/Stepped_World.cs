using System.Numerics;
using System.Runtime.CompilerServices;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// A world that a test steps at a fixed 1/60 s, so that what happens in it is the same every run:
/// by frames, by seconds of game time, or until something holds. Its finger is the world's pointer,
/// pressed on the canvas's elements through the UI's own hit testing.
/// </summary>
public class Stepped_World
{
    public const float FrameTime = 1f / 60f;

    public Stepped_World(World world)
    {
        World = world;
    }

    public World World { get; }

    public float Time => World.Time.Time;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>The whole frames nearest to the seconds.</summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds / FrameTime);

    public void Step_Seconds(float seconds) => Step(Frames(seconds));

    /// <summary>Steps until the condition holds; fails the test if it does not within the time, naming the condition as the caller wrote it.</summary>
    public void Step_Until(Func<bool> condition, float max_seconds = 10f, [CallerArgumentExpression(nameof(condition))] string condition_text = "")
    {
        var frames = (int)(max_seconds / FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            World.Step(FrameTime);
        }

        Assert.True(condition(), $"It did not get there within {max_seconds} s of game time: {condition_text}");
    }

    /// <summary>The element of that name anywhere under the game's canvas.</summary>
    public GameObject Find(string name) =>
        Orvo.UI_Control.Transform.FindDeep(name)?.GameObject ?? throw new ArgumentException($"No element named '{name}' on the canvas", nameof(name));

    public GameObject Find(string parent, string name) =>
        Find(parent).Transform.FindDeep(name)?.GameObject ?? throw new ArgumentException($"No element named '{name}' under '{parent}'", nameof(name));

    /// <summary>A player's press on the element: once it takes presses, as a player waits for a panel to come up.</summary>
    public void Press(GameObject element)
    {
        Step_Until(() => CanvasGroup.IsInteractable(element), max_seconds: 3f);
        Tap(element);
    }

    /// <summary>A finger down on the middle of the element for a frame, and up again, whether it takes presses or not.</summary>
    public void Tap(GameObject element)
    {
        World.Ui.UpdateLayout();
        var rect = element.GetComponent<RectTransform>()!;
        Tap(rect.LocalToScreen(rect.Rect.Center));
    }

    public void Press(string parent, string name) => Press(Find(parent, name));

    /// <summary>A finger down on the middle of the screen, where a level's start area lies, for a frame, and up again.</summary>
    public void Tap() => Tap(World.Ui.ScreenSize / 2f);

    /// <summary>A finger down on a window pixel (from the bottom left) for a frame, and up again.</summary>
    public void Tap(Vector2 point)
    {
        World.Input.FeedPointer(point, down: true);
        Step();
        World.Input.FeedPointer(point, down: false);
        Step();
    }
}
