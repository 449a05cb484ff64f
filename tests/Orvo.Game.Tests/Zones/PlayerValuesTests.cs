/*
 * Puts a tuning panel into a played level, moves its sliders and reads back its labels and
 * amounts. Panel builds the canvas and wires the fields by hand inside Play's arrange callback,
 * and the test keeps the reference through a captured local. The labels follow the sliders only
 * when the game steps, so a step must come between setting and reading.
 */
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class PlayerValuesTests
{
    /// <summary>
    /// The swipe is shown times 10 and the change times 100, so 0.35 reads 3.5 and 0.25 reads 25.
    /// The speed amount is the slider times 3, so 0.5 gives 1.5. A null speed means the panel has
    /// no speed slider: the amount is then 0 and the label still reads 72.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.5f, "Swipe Amount 5", "Anim Change Amount 25", "BPM -> 109")]
    [InlineData(0.35f, 0.01f, 1f, "Swipe Amount 3.5", "Anim Change Amount 1", "BPM -> 217")]
    [InlineData(0f, 0f, null, "Swipe Amount 0", "Anim Change Amount 0", "BPM -> 72")]
    public void ThePanelShowsItsSlidersAsTextWhileTheLevelPlays(float swipe, float change, float? speed, string swipe_text, string change_text, string speed_text)
    {
        PlayerValues panel = null!;
        var level = WalkLevel.Play(arrange: walk => panel = Panel(walk.Root, with_speed_slider: speed is not null));
        level.Game.Step();
        panel._swipeSlider!.Value = swipe;
        panel._animChangeSlider!.Value = change;
        if (speed is { } value)
        {
            panel._animatorSpeedSlider!.Value = value;
        }

        level.Game.Step();

        Assert.Equal(swipe_text, panel._swipeText!.Text);
        Assert.Equal(change_text, panel._animChangeText!.Text);
        Assert.Equal(speed_text, panel._animatorSpeedText!.Text);
        Assert.Equal(swipe * 10f, panel.SwipeAmount);
        Assert.Equal(speed is null ? 0f : speed.Value * 3f, panel.AnimSpeedAmount);
    }

    [Fact]
    public void APanelWithoutItsSlidersSaysSoAndLeavesTheOtherUpdateListenersAlone()
    {
        PlayerValues panel = null!;
        var level = WalkLevel.Play(arrange: walk =>
        {
            panel = Panel(walk.Root, with_speed_slider: true);
            panel._swipeSlider = null;
        });
        level.Game.Tap();
        var z = level.Camera.Transform.Position.Z;

        level.Game.Step(10);

        Assert.Contains(level.Game.Log.Warnings, line => line.StartsWith("PlayerValues:", StringComparison.Ordinal));
        // The camera moves on in the same frames, so the panel's missing slider did not stop the
        // updates of others.
        Assert.True(level.Camera.Transform.Position.Z > z);
        // The change slider is still there, yet its label stays empty: one missing slider keeps
        // the panel from writing this text too.
        Assert.Equal("", panel._animChangeText!.Text);
    }

    private static PlayerValues Panel(GameObject root, bool with_speed_slider)
    {
        var canvas = new GameObject("Tuning", root.Transform);
        canvas.AddComponent<Canvas>();
        var panel = canvas.AddComponent<PlayerValues>();
        panel._swipeSlider = Element<Slider>(canvas, "Swipe");
        panel._animChangeSlider = Element<Slider>(canvas, "Change");
        panel._animatorSpeedSlider = with_speed_slider ? Element<Slider>(canvas, "Speed") : null;
        panel._swipeText = Element<TextLabel>(canvas, "Swipe_Text");
        panel._animChangeText = Element<TextLabel>(canvas, "Change_Text");
        panel._animatorSpeedText = Element<TextLabel>(canvas, "Speed_Text");
        return panel;
    }

    private static T Element<T>(GameObject canvas, string name)
        where T : Component, new() => RectTransform.Create(name, canvas.Transform).GameObject.AddComponent<T>();
}
