using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

/// <summary>
/// A world with one canvas in a 540 × 960 window, so one window pixel is two canvas units, and a
/// pointer to drive it: each pointer call feeds the input and steps one frame.
/// </summary>
public sealed class UiFixture
{
    public UiFixture(float screenWidth = 540f, float screenHeight = 960f)
    {
        World.Ui.ScreenSize = new Vector2(screenWidth, screenHeight);
        Canvas = AddCanvas("Canvas", sortOrder: 0);
    }

    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public Canvas Canvas { get; }

    /// <summary>What the <see cref="Recorder"/> components heard, as "element:event".</summary>
    public List<string> Events { get; } = [];

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var canvas = Test.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element whose lower left corner sits at a position in its parent, in canvas units.</summary>
    public RectTransform Element(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = RectTransform.Create(name, parent ?? Canvas.Transform);
        rect.Place(Vector2.Zero, Vector2.Zero, position, size);
        return rect;
    }

    /// <summary>An element with a touchable image and a recorder of its events.</summary>
    public RectTransform Target(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rect = Element(name, position, size, parent);
        rect.GameObject.AddComponent<Image>();
        Record(rect.GameObject);
        return rect;
    }

    public Recorder Record(GameObject gameObject)
    {
        var recorder = gameObject.AddComponent<Recorder>();
        recorder.Events = Events;
        return recorder;
    }

    public void Press(float x, float y) => Feed(new Vector2(x, y), down: true);

    public void MoveTo(float x, float y) => Feed(new Vector2(x, y), down: true);

    public void Release() => Feed(World.Input.PointerPosition, down: false);

    public void ReleaseAt(float x, float y) => Feed(new Vector2(x, y), down: false);

    /// <summary>Turns the mouse wheel by some notches with the pointer up at a window pixel, and steps a frame.</summary>
    public void Wheel(float x, float y, float notches)
    {
        World.Input.FeedScroll(notches);
        Feed(new Vector2(x, y), down: false);
    }

    /// <summary>A press and a release in the next two frames at one window pixel.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    private void Feed(Vector2 position, bool down)
    {
        World.Input.FeedPointer(position, down);
        Test.Step();
    }
}
