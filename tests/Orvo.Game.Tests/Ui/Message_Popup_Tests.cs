/*
 * Follows Message_Popup through fade-in, hold and fade-out by stepping time and sampling its
 * canvas group's alpha. Show_Mesage starts the cycle or takes over a running one, and Hide_Message
 * cuts it short. The sample times depend on the popup's own durations, so changing those means
 * changing the times here.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Message_Popup_Tests
{
    private readonly Ui_Harness _game = new();

    private Message_Popup Popup => _game.Ui.Message_Popup_Control;

    private float Alpha => Popup.Canvas_Group.Alpha;

    [Fact]
    public void A_message_fades_in_holds_and_fades_out_by_itself()
    {
        Popup.Show_Mesage("NOT ENOUGH COINS!");
        Assert.Equal("NOT ENOUGH COINS!", Popup.Message_Text!.Text);

        _game.Step_Seconds(0.1f);
        Assert.InRange(Alpha, 0.5f, 0.8f);
        _game.Step_Seconds(0.8f);
        // 0.9 s after the call the message is still fully shown; by 1.05 s it is fading, and by
        // 1.25 s its object is inactive.
        Assert.Equal(1f, Alpha);
        _game.Step_Seconds(0.15f);
        Assert.True(Alpha < 1f);
        _game.Step_Seconds(0.2f);
        Assert.False(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_message_during_the_hold_replaces_the_text_and_holds_afresh()
    {
        Popup.Show_Mesage("first");
        _game.Step_Seconds(0.5f);
        Popup.Show_Mesage("second");
        // This is 1.2 s after the first message, whose own fade-out would have begun by 1.05 s.
        // The second is already opaque when it starts, so it needs no fade-in and begins to fade
        // by 0.8 s, sooner than a fresh message.
        _game.Step_Seconds(0.7f);

        Assert.Equal("second", Popup.Message_Text!.Text);
        Assert.Equal(1f, Alpha);
        _game.Step_Seconds(0.1f);
        Assert.True(Alpha < 1f);
    }

    [Fact]
    public void Hide_during_the_fade_in_fades_straight_out_and_a_new_message_fades_back_in_from_there()
    {
        Popup.Show_Mesage("first");
        _game.Step_Seconds(0.1f);
        Popup.Hide_Message();
        _game.Step_Seconds(0.05f);
        var fading = Alpha;
        Assert.InRange(fading, 0.05f, 0.6f);

        Popup.Show_Mesage("again");
        _game.Step();

        // One frame is enough to rise above the sampled alpha only if the new fade-in starts from
        // there and not from zero.
        Assert.True(Alpha > fading);
        Assert.True(Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_message_takes_no_touches_from_what_lies_below()
    {
        Popup.Show_Mesage("hello");
        _game.Step_Seconds(0.3f);
        _game.World.Ui.UpdateLayout();

        var rect = Popup.GetComponent<Engine.Ui.RectTransform>()!;
        var hit = _game.World.Ui.Raycast(rect.LocalToScreen(rect.Rect.Center));

        Assert.Equal("Screen_Touch", hit?.Name);
    }
}
