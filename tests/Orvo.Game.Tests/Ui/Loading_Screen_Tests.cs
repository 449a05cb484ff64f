/*
 * Steps Loading_Screen through its fades and reads the cover's opacity from the alpha of its
 * Image: 1 covers the game, 0 is lifted. The Ui_Harness constructor has already called Hide(0f),
 * so the shared screen starts each test lifted. A duration of 0 takes effect without a frame being
 * stepped, while Hide() without one needs Fade_Duration of stepped time.
 */
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Tests.Ui;

public sealed class Loading_Screen_Tests
{
    private readonly Ui_Harness _game = new();

    private Loading_Screen Screen => _game.Ui.Loading_Screen;

    private Image Fade => Screen.GetComponent<Image>()!;

    [Fact]
    public void Lifted_it_covers_at_once_with_no_time_and_fades_away_over_its_duration()
    {
        Assert.Equal(0f, Fade.Color.A);

        Screen.Show(0f);
        Assert.Equal(1f, Fade.Color.A);
        Screen.Hide();
        _game.Step_Seconds(Screen.Fade_Duration / 2f);
        Assert.InRange(Fade.Color.A, 0.3f, 0.7f);
        // This full duration comes on top of the half already stepped, so the fade is well past
        // its end.
        _game.Step_Seconds(Screen.Fade_Duration);

        Assert.Equal(0f, Fade.Color.A);
    }

    /// <summary>The logo lifts with the cover rather than vanishing at once: no hard cut from the logo to the level.</summary>
    [Fact]
    public void The_logo_fades_along_with_the_cover()
    {
        var logo = Screen.Transform.FindDeep("Logo")!.GameObject.GetComponent<CanvasGroup>()!;
        Screen.Show(0f);
        _game.Step();
        Screen.Hide();

        _game.Step_Seconds(Screen.Fade_Duration / 2f);
        Assert.InRange(logo.Alpha, 0.3f, 0.7f);
        Assert.Equal(Fade.Color.A, logo.Alpha);
        _game.Step_Seconds(Screen.Fade_Duration);
        Assert.Equal(0f, logo.Alpha);
    }

    [Fact]
    public void A_new_fade_takes_over_from_the_running_one()
    {
        Screen.Show(1f);
        // Show(1f) is half done when Hide(0f) arrives. The second stepped after that runs past the
        // moment the old fade would have reached full cover, so a fade still running would show up
        // in the alpha.
        _game.Step_Seconds(0.5f);
        Screen.Hide(0f);
        _game.Step_Seconds(1f);

        Assert.Equal(0f, Fade.Color.A);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_opaque_fade_keeps_touches_from_the_controls_below_only_when_told_to(bool prevent_touch, bool blocks)
    {
        Screen.Prevent_Touch = prevent_touch;
        Screen.Hide(0f);
        Screen.Show(0f);
        // Show(0f) leaves the cover opaque in both cases. With Prevent_Touch false the ray must
        // still pass through it and hit something else, or nothing.
        Assert.Equal(blocks, Touched_Below_Centre() == Screen.GameObject);

        Screen.Hide(0f);
        Assert.NotEqual(Screen.GameObject, Touched_Below_Centre());
    }

    [Fact]
    public void Starting_black_covers_and_blocks_from_the_first_frame()
    {
        Loading_Screen fade;
        using (_game.World.Construct())
        {
            var rect = RectTransform.Create("Black_Start", _game.Ui.Transform);
            rect.Stretch();
            rect.GameObject.AddComponent<Image>();
            fade = rect.GameObject.AddComponent<Loading_Screen>();
            // Start_Black is set before the Construct scope closes, and the checks follow with no
            // frame stepped in between.
            fade.Start_Black = true;
        }

        Assert.Equal(1f, fade.GetComponent<Image>()!.Color.A);
        Assert.True(fade.GetComponent<Image>()!.RaycastTarget);
    }

    private GameObject? Touched_Below_Centre()
    {
        // Layout is brought up to date first, so the ray meets current rectangles. The point is
        // the centre of the harness's 540 × 960 window.
        _game.World.Ui.UpdateLayout();
        return _game.World.Ui.Raycast(new System.Numerics.Vector2(270f, 480f));
    }
}
