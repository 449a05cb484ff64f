/*
 * Checks how RV_Gauge_Claimer turns the angle of a swinging needle into a reward multiplier, and
 * how a tap claims it. The gauge sits on the level-completed screen, so each test first sets the
 * level's coins and shows that screen. Tests that need a tap result then call Show_Gauge again
 * with their own callback. Band tests freeze the needle at a chosen angle; the others let the
 * animator swing it.
 */
using System.Numerics;

namespace Orvo.Game.Tests.Ui;

public sealed class RV_Gauge_Claimer_Tests
{
    private readonly Ui_Harness _game = new();

    private RV_Gauge_Claimer Gauge => _game.Ui.Level_Completed_Screen.RV_Gauge_Claimer!;

    /// <summary>
    /// Bands are symmetric around 0 degrees: less than 19 away gives 5, from 19 to 56 gives 3, and
    /// beyond that 2. Angles past 180 count from the other side, so 341 is 19 away and gives 3,
    /// while 303.9 is 56.1 away and gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(18.9f, 5)]
    [InlineData(19f, 3)]
    [InlineData(37f, 3)]
    [InlineData(56f, 3)]
    [InlineData(56.1f, 2)]
    [InlineData(90f, 2)]
    [InlineData(350f, 5)]
    [InlineData(341f, 3)]
    [InlineData(304f, 3)]
    [InlineData(303.9f, 2)]
    [InlineData(200f, 2)]
    public void The_needle_picks_the_multiplier_of_the_band_it_points_at(float degrees, int multiplier)
    {
        Show_With_Earned(120);
        Hold_Needle_At(degrees);

        Assert.Equal(multiplier, Gauge.Current_Multiplier_Amount);
        Assert.Equal((120 * multiplier).ToString(), Gauge.Instant_Offer_Amount!.Text);
    }

    [Fact]
    public void The_needle_swings_across_all_three_bands()
    {
        Show_With_Earned(100);
        var seen = new HashSet<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            _game.Step();
            seen.Add(Gauge.Current_Multiplier_Amount);
        }

        // Sorting makes the check independent of the order in which the needle meets the bands
        // during these two seconds.
        Assert.Equal([2, 3, 5], seen.Order());
    }

    [Fact]
    public void A_tap_stops_the_needle_and_hands_over_its_multiplier_once_after_a_moment()
    {
        var taken = new List<int>();
        Show_With_Earned(100);
        Gauge.Show_Gauge(100, taken.Add);
        _game.Step_Seconds(0.5f);

        Gauge.Offer_Clicked();
        var stopped_at = Gauge.Indicator_Animator!.Transform.LocalRotation;
        var multiplier = Gauge.Current_Multiplier_Amount;
        // The multiplier is handed over between 0.6 s and 0.8 s after the tap. The second tap
        // falls inside that wait and must neither add a call nor move the needle.
        _game.Step_Seconds(0.6f);
        Assert.Empty(taken);
        Gauge.Offer_Clicked();
        _game.Step_Seconds(0.2f);

        Assert.Equal([multiplier], taken);
        Assert.Equal(stopped_at, Gauge.Indicator_Animator!.Transform.LocalRotation);
        Assert.Equal((100 * multiplier).ToString(), Gauge.Instant_Offer_Amount!.Text);
    }

    [Fact]
    public void Taps_are_taken_again_once_the_interval_has_passed()
    {
        var taken = new List<int>();
        Show_With_Earned(100);
        Gauge.Show_Gauge(100, taken.Add);

        Gauge.Offer_Clicked();
        // Taps come at 0, 4.9 and 5.1 s. The one at 4.9 s is still refused and the one at 5.1 s is
        // taken; the last 0.8 s leaves time for its delayed callback.
        _game.Step_Seconds(4.9f);
        Gauge.Offer_Clicked();
        _game.Step_Seconds(0.2f);
        Gauge.Offer_Clicked();
        _game.Step_Seconds(0.8f);

        Assert.Equal(2, taken.Count);
    }

    private void Show_With_Earned(int earned)
    {
        // The coins must be set before Show, since the gauge's offer is worked out from them.
        _game.Game.Current_Level_Coins = earned;
        _game.Ui.Level_Completed_Screen.Show(() => { });
    }

    /// <summary>With the animator stopped, the needle stays where the test puts it.</summary>
    private void Hold_Needle_At(float degrees)
    {
        Gauge.Indicator_Animator!.Enabled = false;
        Gauge.Indicator_Animator!.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        // The gauge reads the needle as frames run, so a step is needed before the multiplier
        // matches the new angle.
        _game.Step();
    }
}
