/*
 * Schedules the skip button twice and checks that each schedule shows it, even after it was hidden
 * in between.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Delay_Show_Element_Tests
{
    [Fact]
    public void Every_schedule_shows_the_element_when_its_time_comes()
    {
        var game = new Ui_Harness();
        game.Game.Current_Level_Coins = 10;
        game.Ui.Level_Completed_Screen.Show(() => { });
        var skip = game.Find("Offer_Buttons", "Skip_Button");

        game.Step_Seconds(1f);
        // The screen's own schedule falls due at 2.5 s, this one at 1 + 2.5 = 3.5 s. The checks
        // fall at 2.6, 3.4 and 3.6 s.
        game.Ui.Level_Completed_Screen.RV_Skip_Button!.Show_Element(2.5f);
        game.Step_Seconds(1.6f);
        Assert.True(skip.ActiveSelf);
        skip.SetActive(false);
        game.Step_Seconds(0.8f);
        Assert.False(skip.ActiveSelf);
        game.Step_Seconds(0.2f);

        Assert.True(skip.ActiveSelf);
    }
}
