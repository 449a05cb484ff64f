/*
 * Checks how the progress bar turns steps into a fill. Most tests send the step event straight to
 * the bar through Take_Steps, without frames passing; one lets the walk itself send them. Bar
 * builds the bar in the main scene, outside the level, so the same object can be read after a
 * revive and after the next level begins. The finish at 6 units with steps of 0.6 makes ten steps
 * a full bar.
 */
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Zones;

public sealed class ProgressBarTests
{
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(5, 0.5f)]
    [InlineData(10, 1f)]
    [InlineData(11, 1f)]
    public void OnATrackOfSixUnitsEveryStepFillsATenthOfTheBar(int steps, float fill)
    {
        Progress_Bar bar = null!;
        WalkLevel.Play(finish_z: 6f, main_scene: scene => bar = Bar(scene));

        Take_Steps(bar, steps);

        Assert.Equal(fill, bar.Progress_Fill!.FillAmount, 4);
    }

    [Fact]
    public void TheWalkFillsTheBarStepByStepAndIsFullAtTheFinish()
    {
        Progress_Bar bar = null!;
        var level = WalkLevel.Play(finish_z: 6f, main_scene: scene => bar = Bar(scene));
        level.Game.Tap();

        // Half a cycle past the fifth step, so a frame more or less cannot change the count; the
        // later 5 cycles end at 10.5 for the same reason.
        level.Game.Step_Seconds(5.5f * Walker_Clips.Cycle_Length);
        var halfway = bar.Progress_Fill!.FillAmount;
        level.Game.Step_Seconds(5f * Walker_Clips.Cycle_Length);

        Assert.Equal(0.5f, halfway, 4);
        Assert.Equal(1f, bar.Progress_Fill.FillAmount, 4);
        Assert.InRange(level.Character.Position.Z, 6f, 6.6f);
    }

    [Fact]
    public void PastTheFullBarTheStepsNoLongerTouchTheFill()
    {
        Progress_Bar bar = null!;
        WalkLevel.Play(finish_z: 6f, main_scene: scene => bar = Bar(scene));
        Take_Steps(bar, 12);

        bar.Set_Progress(0.3f);
        Take_Steps(bar, 3);

        // Steps that still counted would have written a full bar over the 0.3 set by hand.
        Assert.Equal(0.3f, bar.Progress_Fill!.FillAmount);
    }

    [Fact]
    public void ARevivedLevelGoesOnFromItsProgressAndTheNextLevelStartsEmpty()
    {
        Progress_Bar bar = null!;
        var level = WalkLevel.Play(finish_z: 6f, main_scene: scene => bar = Bar(scene));
        Take_Steps(bar, 4);
        level.Game.Fail_Level();

        Orvo.Section_Control.Revive_Game_Section.Start_Section();
        level.Game.Step();
        // Four steps before the failure and two after give 0.6; a bar emptied by the revive would
        // show 0.2.
        Take_Steps(bar, 2);
        var revived = bar.Progress_Fill!.FillAmount;
        level.Game.Complete_Level();
        level.Game.Step_Seconds(3f);
        level.Game.Go_On_After_Completion();

        Assert.Equal(0.6f, revived, 4);
        Assert.Equal(0f, bar.Progress_Fill.FillAmount);
    }

    [Fact]
    public void ALevelWithoutAFinishSaysSoAndTheBarStaysEmpty()
    {
        Progress_Bar bar = null!;
        var level = WalkLevel.Play(
            arrange: walk => walk.Root.GetComponent<Level_Control>()!.Player_Control.FinishStage = null,
            main_scene: scene => bar = Bar(scene));

        // Without a finish there is no track length to measure steps against, so they leave the
        // fill at 0.
        Take_Steps(bar, 3);

        Assert.Equal(0f, bar.Progress_Fill!.FillAmount);
        Assert.Contains(level.Game.Log.Warnings, line => line.StartsWith("Progress_Bar:", StringComparison.Ordinal));
    }

    [Fact]
    public void ShowingTheBarEmptiesItAndHidingItTakesItAway()
    {
        Progress_Bar bar = null!;
        WalkLevel.Play(finish_z: 6f, main_scene: scene => bar = Bar(scene));
        Take_Steps(bar, 3);

        bar.Hide();
        // Holds ActiveSelf, so false here means that the bar is hidden.
        var hidden = bar.GameObject.ActiveSelf;
        bar.Show();

        Assert.False(hidden);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal(0f, bar.Progress_Fill!.FillAmount);
    }

    private static Progress_Bar Bar(Scene scene)
    {
        var canvas = new GameObject("Bar_Canvas", scene);
        canvas.AddComponent<Canvas>();
        var bar = RectTransform.Create("Progress_Bar", canvas.Transform).GameObject.AddComponent<Progress_Bar>();
        bar.Progress_Fill = RectTransform.Create("Fill", bar.Transform).GameObject.AddComponent<Image>();
        // Starts partly filled, so a test that reads 0 proves the bar was emptied rather than
        // never touched.
        bar.Progress_Fill.FillAmount = 0.8f;
        return bar;
    }

    private static void Take_Steps(Progress_Bar bar, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            bar.SetProgressEvent();
        }
    }
}
