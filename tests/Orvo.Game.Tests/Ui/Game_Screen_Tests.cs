/*
 * Checks the game screen's coin and ticket counters, the touches that pass through it and its
 * optional buttons. Totals set on the game reach the counters through Update_All, while Earn_Coins
 * updates them by itself. Sizes, punches and hit tests depend on layout and running tweens, so
 * those tests show the screen and let it settle before they measure or press.
 */
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Ui;

public sealed class Game_Screen_Tests
{
    private readonly Ui_Harness _game = new();

    private Game_Screen Screen => _game.Ui.Game_Screen;

    [Theory]
    [InlineData(1000, 7, "1000", "7")]
    [InlineData(1234567, 0, "1234567", "0")]
    [InlineData(-25, -1, "-25", "-1")]
    public void The_counters_show_the_totals_as_plain_numbers_after_Update_All(int coins, int tickets, string coins_text, string tickets_text)
    {
        _game.Game.Coins = coins;
        _game.Game.Tickets = tickets;

        // The totals are written straight to the game, so this call brings them to the texts.
        // Seven digits get no separators and negative totals are not clamped.
        _game.Ui.Update_All();

        Assert.Equal(coins_text, Screen.Coins_Indicator!.Text);
        Assert.Equal(tickets_text, Screen.Tickets_Indicator!.Text);
    }

    [Fact]
    public void Earned_coins_reach_the_counter_at_once_and_the_pill_grows_with_the_digits()
    {
        // One coin more makes 1000, a fourth digit, so the pill has to widen.
        _game.Game.Coins = 999;
        Screen.Show();
        _game.Ui.Update_All();
        _game.Step_Seconds(0.5f);
        var pill = Screen.Coins_Indicator_Group!.RectTransform!;
        var narrow = pill.Size.X;

        _game.Game.Earn_Coins(1, true);
        // Read without a step in between: the text changes at once, while the width gets half a
        // second.
        Assert.Equal("1000", Screen.Coins_Indicator!.Text);
        _game.Step_Seconds(0.5f);

        Assert.True(pill.Size.X > narrow);
    }

    /// <summary>Only the counter whose number changed bounces; pickups in quick succession never leave it bigger than at rest.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_changed_counter_punches_and_comes_back_to_its_rest_size(int pickups)
    {
        Screen.Show();
        _game.Ui.Update_All();
        // Lets movement from the showing end, so that the scale read below is the true rest size.
        _game.Step_Seconds(0.5f);
        var coins = Screen.Coins_Indicator_Group!.Transform;
        var tickets = Screen.Tickets_Indicator_Group!.Transform;
        var rest = coins.LocalScale;
        var largest = 0f;

        for (var i = 0; i < pickups; i++)
        {
            // Pickups come five frames apart, so a punch can start while the last one still runs.
            // A punch that took the current scale for its rest would leave the counter too big.
            _game.Game.Earn_Coins(5, true);
            for (var frame = 0; frame < 5; frame++)
            {
                _game.Step();
                largest = MathF.Max(largest, coins.LocalScale.X);
                // The rest scale was read from the coin counter, so this also requires both
                // counters to rest at the same scale.
                Assert.Equal(rest, tickets.LocalScale);
            }
        }

        _game.Step_Seconds(0.5f);

        Assert.True(largest > rest.X, "the coin counter did not punch");
        Assert.Equal(rest, coins.LocalScale);
    }

    /// <summary>Two pills of seven digits must not run into each other on the narrowest screen.</summary>
    [Fact]
    public void Seven_digit_counters_leave_room_between_them()
    {
        _game.Game.Coins = 8888888;
        _game.Game.Tickets = 8888888;
        Screen.Show();
        _game.Ui.Update_All();
        _game.Step_Seconds(0.5f);

        var coins = Screen.Coins_Indicator_Group!.RectTransform!;
        var tickets = Screen.Tickets_Indicator_Group!.RectTransform!;
        // Each Rect is in its own element's space; the two edges can be compared only after both
        // are turned into screen positions.
        var coins_right = coins.LocalToScreen(new System.Numerics.Vector2(coins.Rect.XMax, 0f)).X;
        var tickets_left = tickets.LocalToScreen(new System.Numerics.Vector2(tickets.Rect.X, 0f)).X;

        Assert.True(coins_right < tickets_left, $"coins end at {coins_right}, tickets begin at {tickets_left}");
    }

    [Theory]
    [InlineData(270f, 480f)]
    [InlineData(270f, 300f)]
    [InlineData(60f, 700f)]
    public void Touches_between_the_controls_reach_the_touch_surface_behind_the_screen(float x, float y)
    {
        Screen.Show();
        // The swipe hint and a praise word are put up as well, to show that neither of them
        // catches the touch.
        _game.Ui.Tutorial_Elements.Show_Swipe_Freely();
        Screen.Action_Words.Show_Word();
        _game.Settle();
        _game.World.Ui.UpdateLayout();

        Assert.Equal("Screen_Touch", _game.World.Ui.Raycast(new System.Numerics.Vector2(x, y))?.Name);
    }

    [Fact]
    public void An_optional_button_runs_its_action_and_then_hides_even_if_the_action_asked_for_it_again()
    {
        var calls = 0;
        Screen.Show();
        Screen.Show_Start_Button(() =>
        {
            calls++;
            // Asks for the button again from inside its own action. The button hides after the
            // action has run, so this request is undone and its empty action is not called.
            Screen.Show_Start_Button(() => { });
        });
        _game.Settle();

        _game.Press("Game_Screen", "Tap_To_Start_Button");

        Assert.Equal(1, calls);
        Assert.False(Screen.Tap_To_Start_Button!.ActiveSelf);
    }

    [Theory]
    [InlineData("Rotate_Button")]
    [InlineData("Next_Button")]
    [InlineData("Tap_To_Start_Button")]
    public void An_optional_button_is_hidden_until_asked_for_and_without_an_action_just_hides(string name)
    {
        var button = _game.Find("Game_Screen", name);
        Assert.False(button.ActiveSelf);

        // Switched on by hand, so no action is attached; the press must cope with that and still
        // hide the button.
        button.SetActive(true);
        Screen.Show();
        _game.Settle();
        _game.Press(button);

        Assert.False(button.ActiveSelf);
    }
}
