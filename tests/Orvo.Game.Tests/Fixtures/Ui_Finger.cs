using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>Finds elements on the game's canvas by name and presses them through the UI's own hit testing.</summary>
public static class Ui_Finger
{
    /// <summary>The element of that name anywhere under the canvas.</summary>
    public static GameObject Find(UI_Control ui, string name) =>
        ui.Transform.FindDeep(name)?.GameObject ?? throw new ArgumentException($"No element named '{name}' on the canvas", nameof(name));

    public static GameObject Find(UI_Control ui, string parent, string name) =>
        Find(ui, parent).Transform.FindDeep(name)?.GameObject ?? throw new ArgumentException($"No element named '{name}' under '{parent}'", nameof(name));

    /// <summary>A finger down on the middle of the element for a frame, and up again.</summary>
    public static void Press(World world, GameObject element, Action step)
    {
        world.Ui.UpdateLayout();
        var rect = element.GetComponent<RectTransform>()!;
        var point = rect.LocalToScreen(rect.Rect.Center);
        world.Input.FeedPointer(point, down: true);
        step();
        world.Input.FeedPointer(point, down: false);
        step();
    }
}
