/*
 * Exercises the placeholder for ads and test purchases: a cover with a title, a countdown and an
 * optional close, and a dialog that answers through one of two callbacks. Handlers are called
 * directly as well as through pressed buttons, which lets the tests send clicks after the cover or
 * dialog has closed. Touched_At_Centre tells which element would receive a touch.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Ad_Placeholder_Screen_Tests
{
    private readonly Ui_Harness _game = new();

    private Ad_Placeholder_Screen Screen => _game.Ui.Ad_Placeholder_Screen!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cover_offers_a_close_only_when_the_network_gives_one(bool closable)
    {
        var closed = 0;
        Screen.Show_Placeholder("Rewarded video: Revive", closable ? () => closed++ : null);
        Screen.Show_Countdown(3);

        Assert.Equal("Rewarded video: Revive", Screen.Ad_Title.Text);
        Assert.Equal("3", Screen.Countdown_Text.Text);
        Assert.Equal(closable, Screen.Close_Button.ActiveSelf);
        _game.Settle();
        Assert.Equal(Screen.Ad_Cover, Touched_At_Centre());
        Screen.Close_Clicked();
        // The second click finds the cover closed and must not run the action again. With a null
        // action both clicks do nothing and the cover stays up.
        Screen.Close_Clicked();

        Assert.Equal(closable ? 1 : 0, closed);
        Assert.Equal(!closable, Screen.Ad_Cover.ActiveSelf);
    }

    [Theory]
    [InlineData("Confirm_Button", "confirmed")]
    [InlineData("Cancel_Button", "cancelled")]
    public void A_test_purchase_gets_exactly_one_answer(string button, string answer)
    {
        var answers = new List<string>();
        Screen.Ask_Purchase("remove_ads", () => answers.Add("confirmed"), () => answers.Add("cancelled"));
        Assert.Contains("remove_ads", Screen.Purchase_Text.Text);
        _game.Settle();

        _game.Press("Purchase_Dialog", button);
        // Both handlers run again after the dialog was answered; the list must still hold the one
        // answer.
        Screen.Confirm_Clicked();
        Screen.Cancel_Clicked();

        Assert.Equal([answer], answers);
        Assert.False(Screen.Purchase_Dialog.ActiveSelf);
    }

    [Fact]
    public void A_purchase_asked_for_while_another_waits_cancels_the_first()
    {
        var answers = new List<string>();
        Screen.Ask_Purchase("a", () => answers.Add("a confirmed"), () => answers.Add("a cancelled"));

        // The new question cancels the waiting one before taking its place, so the first asker is
        // not left without an answer.
        Screen.Ask_Purchase("b", () => answers.Add("b confirmed"), () => answers.Add("b cancelled"));
        Screen.Confirm_Clicked();

        Assert.Equal(["a cancelled", "b confirmed"], answers);
    }

    private Engine.Scenes.GameObject? Touched_At_Centre()
    {
        // The raycast works on laid-out rectangles, so the layout is brought up to date first.
        _game.World.Ui.UpdateLayout();
        return _game.World.Ui.Raycast(new System.Numerics.Vector2(270f, 300f));
    }
}
