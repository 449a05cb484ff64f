using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>The moment a shipped level fails: the flash, the shake and the fall, seen before the failed panel covers them.</summary>
public sealed class FailMomentTests
{
    /// <summary>A dangerous object stands in its middle lane before any multiplier block, so walking it straight fails it.</summary>
    private const string Level = "level_04";

    [Fact]
    public void The_failed_panel_holds_back_and_takes_no_press_until_the_fall_has_been_seen_then_comes_up()
    {
        var game = new GameBuilder().ShippedLevels().StartLevel(Level).Build().Play_Level();
        game.Walk_To_The_End();
        var screen = game.Ui.Level_Failed_Screen.GameObject;
        var panel = screen.GetComponent<CanvasGroup>()!;
        var next = game.Find("Level_Failed_Screen", "Next_Button");
        var pelvis = Orvo.Level_Control!.GetComponentInChildren<RagdollController>()!._rigidBodies[0]!.Transform;
        var failed_copy = Orvo.Level_Control.GameObject.Scene;

        Assert.True(screen.ActiveSelf, "the failed screen is not shown as the level fails");
        Assert.True(game.Find("Fail_Flash").ActiveInHierarchy, "the screen did not flash");
        Assert.True(Orvo.Camera_Control.shakeDuration > 0f, "the camera does not shake");
        var standing = pelvis.Position.Y;

        // A press where the button will be, while the walker falls, does nothing.
        game.World.Ui.UpdateLayout();
        var rect = next.GetComponent<RectTransform>()!;
        game.Tap(rect.LocalToScreen(rect.Rect.Center));
        // Two frames went to the tap; the panel still holds back up to the last frame of its wait.
        for (var frame = 2; frame < (Held_Back_Screen.Fall_Seen_Time * 60f) - 1f; frame++)
        {
            Assert.Equal(0f, panel.Alpha);
            Assert.False(CanvasGroup.IsInteractable(next), "the hidden panel takes presses");
            game.Step();
        }

        Assert.True(pelvis.Position.Y < standing - 0.5f, $"the fall was not seen: the pelvis went from {standing} to {pelvis.Position.Y}");
        Assert.Same(failed_copy, Orvo.Level_Control!.GameObject.Scene);
        Assert.True(screen.ActiveSelf);

        game.Step_Seconds(0.4f);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(CanvasGroup.IsInteractable(next));
        Assert.False(game.Find("Fail_Flash").ActiveInHierarchy);
    }
}
