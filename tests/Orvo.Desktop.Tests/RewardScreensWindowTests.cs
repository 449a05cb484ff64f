using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests;

/// <summary>The new item after a level and the airport's bonus lists, in the real window over the shipped game.</summary>
[Collection(DesktopCollection.Name)]
public sealed class RewardScreensWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The soft disc that holds the new item's picture, in window pixels from the top left.
    private const int Disc_Left = 150;
    private const int Disc_Right = 390;
    private const int Disc_Top = 300;
    private const int Disc_Bottom = 550;

    // The last level of the shipped rewards' first three: the buns, the tutu and the shoes are due after it.
    private const int Shoes_Level = 5;

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();
    private readonly WindowFrames _frames;

    public RewardScreensWindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
        _frames = new WindowFrames(desktop, _data, output, Width, Height);
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Past the buns' video and the free tutu, the pink star shoes for sale: pictured from the walker's own
    /// shoe in the disc, the gold buy-now under the panel and the grey pass under that.
    /// </summary>
    [Fact]
    public void A_new_item_for_sale_shows_its_picture_the_buy_button_and_the_pass()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var picture = _frames.Draw_Shipped("new-item.png", static game =>
        {
            game.Complete_The_First_Level();
            Registry.Game_Control.Current_Level_Index = Shoes_Level;
            Registry.UI_Control.Level_Completed_Screen.Next_Clicked();
            var screen = Registry.UI_Control.Achievement_Show_Screen;
            screen.Skip_Clicked();
            screen.Claim_Clicked();
            game.Step_Seconds(1f);
        });
        Assert.Equal("Star Shoes", Registry.UI_Control.Achievement_Show_Screen.Item_Name_Text.Text);

        static bool Is_Pink(Raylib_cs.Color c) => c.R > 180 && c.G < 140 && c.B > 90 && c.B < 200;
        var pink = picture.Count(Disc_Left, Disc_Top, Disc_Right, Disc_Bottom, Is_Pink);
        Assert.True(pink > 1500, $"{pink} pink pixels of the shoe in the disc");
        Assert.True(picture.Count(0, Height * 7 / 10, Width, Height * 8 / 10, static c => c.R > 220 && c.G is > 150 and < 200 && c.B < 80) > 2000, "no gold buy button");
        Assert.True(picture.Count(0, Height * 8 / 10, Width, Height * 9 / 10, static c => Math.Abs(c.R - c.B) < 30 && c.R is > 140 and < 200) > 2000, "no grey pass button");
    }

    /// <summary>The three shipped lists as rows in the white panel: a gold ticket price, a violet free video, and grey words.</summary>
    [Fact]
    public void The_airport_shows_the_shipped_lists_and_the_ticket_offer_in_the_panel()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var picture = _frames.Draw_Shipped("bonus-levels.png", static game =>
        {
            game.Step_Seconds(3f);
            Registry.UI_Control.Bonus_Level_Screen.Show();
            game.Step_Seconds(0.5f);
        });
        static bool Is_Gold(Raylib_cs.Color c) => c.R > 220 && c.G is > 150 and < 200 && c.B < 80;
        static bool Is_Violet(Raylib_cs.Color c) => c.B > 200 && c.R > 100 && c.R < 170 && c.G < 120;

        // The rows' tags lie on the right of the panel; the ticket buttons at its foot.
        Assert.True(picture.Count(Width / 2, 300, Width, 380, Is_Gold) > 1500, "no gold ticket price on the first row");
        Assert.True(picture.Count(Width / 2, 410, Width, 490, Is_Violet) > 1500, "no violet video tag on the second row");
        Assert.True(picture.Count(0, 680, Width / 2, 750, Is_Gold) > 3000, "no gold ticket-for-coins button");
        Assert.True(picture.Count(Width / 2, 680, Width, 750, Is_Violet) > 3000, "no violet ticket-for-a-video button");
    }
}
