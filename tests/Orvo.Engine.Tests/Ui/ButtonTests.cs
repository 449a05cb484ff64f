/*
 * Checks when a Button counts a click, looks pressed and runs its actions, by sending pointer
 * gestures in window pixels through a UiFixture. MakeButton lays the button over a touch surface
 * that fills the window, so a pointer that leaves the button still lands on an element. Perform
 * plays one named gesture, and the tests then read the click count, IsPressed or the log. Element
 * positions and sizes are in canvas units, two to a pixel.
 */
using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

public sealed class ButtonTests
{
    public enum Gesture
    {
        Tap,
        TapWithJitterUnderTheThreshold,
        ReleasedElsewhere,
        DraggedAwayAndBack,
        TapWhileNotInteractable,
        TapUnderAGroupThatIsNotInteractable,
        TapOnAChildOfTheButton,
    }

    [Theory]
    [InlineData(Gesture.Tap, 1)]
    [InlineData(Gesture.TapWithJitterUnderTheThreshold, 1)]
    [InlineData(Gesture.ReleasedElsewhere, 0)]
    [InlineData(Gesture.DraggedAwayAndBack, 0)]
    [InlineData(Gesture.TapWhileNotInteractable, 0)]
    [InlineData(Gesture.TapUnderAGroupThatIsNotInteractable, 0)]
    [InlineData(Gesture.TapOnAChildOfTheButton, 1)]
    public void The_press_action_runs_on_release_over_the_same_button_unless_a_drag_began(Gesture gesture, int expectedClicks)
    {
        var ui = new UiFixture();
        var clicks = 0;
        var button = MakeButton(ui);
        button.Clicked += () => clicks++;

        Perform(ui, button, gesture);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void The_button_looks_pressed_only_while_the_finger_is_on_it_and_not_dragging()
    {
        var ui = new UiFixture();
        var button = MakeButton(ui);
        var seen = new List<bool>();

        ui.Press(100f, 100f);
        seen.Add(button.IsPressed);
        // Beyond the button's right edge at 200 pixels, and also far enough to be a drag.
        ui.MoveTo(300f, 100f);
        seen.Add(button.IsPressed);
        ui.Release();
        ui.Press(100f, 100f);
        // Still over the button, but 30 pixels from the press, so the drag alone ends the pressed
        // look.
        ui.MoveTo(130f, 100f);
        seen.Add(button.IsPressed);
        ui.Release();
        seen.Add(button.IsPressed);

        Assert.Equal([true, false, false, false], seen);
    }

    [Fact]
    public void The_click_guard_ignores_presses_until_its_time_has_passed()
    {
        var ui = new UiFixture();
        var clicks = 0;
        var button = MakeButton(ui);
        button.ClickGuard = 0.5f;
        button.Clicked += () => clicks++;

        ui.Tap(100f, 100f);
        // Follows the first tap without stepping the half second between them, so the guard drops
        // it.
        ui.Tap(100f, 100f);
        // Thirty frames are the guard's half second; the next tap counts again and makes the total
        // two.
        ui.Test.Step(30);
        ui.Tap(100f, 100f);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_other_actions_still_run()
    {
        var ui = new UiFixture();
        var ran = false;
        var button = MakeButton(ui);
        // Added before the working action on purpose: a plain event call stops at the first
        // exception, so the second action runs only if the button calls each one separately.
        button.Clicked += () => throw new InvalidOperationException("broken action");
        button.Clicked += () => ran = true;

        ui.Tap(100f, 100f);

        Assert.True(ran);
        Assert.Contains(ui.Test.Lines.Warnings, line => line.Contains("Button on 'Play' threw in Clicked", StringComparison.Ordinal));
    }

    [Fact]
    public void A_removed_action_no_longer_runs()
    {
        var ui = new UiFixture();
        var clicks = 0;
        var button = MakeButton(ui);
        void Count() => clicks++;
        button.Clicked += Count;
        // Removal works because two delegates made from the same local function compare equal; two
        // identical lambdas would not be guaranteed to.
        button.Clicked -= Count;

        ui.Tap(100f, 100f);

        Assert.Equal(0, clicks);
    }

    /// <summary>A button over window pixels (0, 0) to (200, 200); the rest of the window is a touch surface.</summary>
    private static Button MakeButton(UiFixture ui)
    {
        // Created first so that it lies below the button, since later siblings are on top.
        ui.Target("Surface", Vector2.Zero, new Vector2(1080f, 1920f));
        var rect = ui.Element("Play", Vector2.Zero, new Vector2(400f, 400f));
        // The graphic that the pointer hits; the Button on the same object then handles the press.
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<Button>();
    }

    private static void Perform(UiFixture ui, Button button, Gesture gesture)
    {
        switch (gesture)
        {
            case Gesture.TapWithJitterUnderTheThreshold:
                ui.Press(100f, 100f);
                // About 7.2 pixels from the press, short of the ten that a move must exceed to
                // become a drag.
                ui.MoveTo(106f, 104f);
                ui.Release();
                break;
            case Gesture.ReleasedElsewhere:
                ui.Press(100f, 100f);
                // Over the surface and off the button, so press and release meet different
                // elements.
                ui.ReleaseAt(300f, 300f);
                break;
            case Gesture.DraggedAwayAndBack:
                ui.Press(100f, 100f);
                // Fifty pixels away yet still inside the button. The finger never leaves it, so
                // only the begun drag can cancel the click.
                ui.MoveTo(150f, 100f);
                ui.MoveTo(100f, 100f);
                ui.Release();
                break;
            case Gesture.TapWhileNotInteractable:
                button.Interactable = false;
                ui.Tap(100f, 100f);
                break;
            case Gesture.TapUnderAGroupThatIsNotInteractable:
                // The group sits on the canvas, above the button, whose own Interactable stays
                // true.
                ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                ui.Tap(100f, 100f);
                break;
            case Gesture.TapOnAChildOfTheButton:
                // In window pixels the label covers x 50 to 150 and y 50 to 100, so the tap at
                // (100, 75) hits its centre. It has an image but no handler, and the press passes
                // up to the button.
                ui.Element("Label", new Vector2(100f, 100f), new Vector2(200f, 100f), button.Transform).GameObject.AddComponent<Image>();
                ui.Tap(100f, 75f);
                break;
            default:
                ui.Tap(100f, 100f);
                break;
        }
    }
}
