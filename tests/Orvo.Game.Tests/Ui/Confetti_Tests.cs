/*
 * Plays the confetti twice, one second apart, to check that the second burst takes up the same
 * pieces again from the launch point.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Confetti_Tests
{
    [Fact]
    public void A_burst_starts_over_from_the_launch_point_and_every_piece_is_gone_within_its_life()
    {
        var game = new Ui_Harness();
        var pieces = game.Find("Confetti").Transform.Children;
        Assert.DoesNotContain(pieces, piece => piece.GameObject.ActiveSelf);

        game.Confetti.Play_Confetti();
        game.Step_Seconds(1f);
        game.Confetti.Play_Confetti();

        Assert.All(pieces, piece => Assert.True(piece.GameObject.ActiveSelf));
        Assert.All(pieces, piece => Assert.Equal(0f, piece.GameObject.GetComponent<Engine.Ui.RectTransform>()!.AnchoredPosition.Y));
        // Measured from the second burst; the first began 4.1 s before the end of this step.
        game.Step_Seconds(3.1f);
        Assert.DoesNotContain(pieces, piece => piece.GameObject.ActiveSelf);
    }
}
