/*
 * Checks that the ticket hint appears once per store: the first showing saves a mark at once,
 * before the hint is closed, and later calls do nothing.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Tutorial_Elements_Tests
{
    [Fact]
    public void The_ticket_hint_shows_once_per_installation_also_across_restarts()
    {
        var game = new Ui_Harness();
        var hint = game.Ui.Tutorial_Elements.Ticket_Info!;

        game.Ui.Tutorial_Elements.Show_Ticket_Info();
        Assert.True(hint.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(Saved_Keys.Ticket_Tutorial_Shown));
        game.Press("Ticket_Info", "Close_Button");
        Assert.False(hint.ActiveSelf);
        game.Ui.Tutorial_Elements.Show_Ticket_Info();
        Assert.False(hint.ActiveSelf);

        // A second harness on the same store plays the restart.
        var restarted = new Ui_Harness(game.Store);
        restarted.Ui.Tutorial_Elements.Show_Ticket_Info();

        Assert.False(restarted.Ui.Tutorial_Elements.Ticket_Info!.ActiveSelf);
    }
}
