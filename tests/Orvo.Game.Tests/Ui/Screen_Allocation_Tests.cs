namespace Orvo.Game.Tests.Ui;

public sealed class Screen_Allocation_Tests
{
    /// <summary>The needle is read, the confetti flies and a message fades every frame: none of it may allocate.</summary>
    [Fact]
    public void A_swinging_gauge_under_confetti_and_a_fading_message_allocate_nothing_per_frame()
    {
        var game = new Ui_Harness();
        game.Game.Current_Level_Coins = 120;
        game.Ui.Level_Completed_Screen.Show(() => { });
        game.Confetti.Play_Confetti();

        // The panel holds back a moment and then comes up; from then on it only swings.
        game.Step_Seconds(Held_Back_Screen.Finish_Seen_Time + 0.5f);
        game.Ui.Message_Popup_Control.Show_Mesage("NOT ENOUGH COINS!");
        game.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
