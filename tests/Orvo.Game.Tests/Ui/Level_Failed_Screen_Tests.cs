/*
 * Presses each button of the level-failed screen and checks that its own callback runs once, that
 * the menu click plays and that the press alone leaves the screen active.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Level_Failed_Screen_Tests
{
    [Theory]
    [InlineData("Revive_Button", "revive")]
    [InlineData("Next_Button", "next")]
    public void Each_button_calls_the_action_the_section_gave_for_it(string button, string expected)
    {
        var game = new Ui_Harness();
        var calls = new List<string>();
        // Show takes the next action first and the revive action second.
        game.Ui.Level_Failed_Screen.Show(() => calls.Add("next"), () => calls.Add("revive"));
        game.Settle();

        game.Press("Level_Failed_Screen", button);

        Assert.Equal([expected], calls);
        Assert.True(game.Menu_Click.IsPlaying);
        Assert.True(game.Ui.Level_Failed_Screen.GameObject.ActiveSelf);
    }
}
