/*
 * Draws the shop offer over the shipped game and counts skin-coloured pixels inside each item's
 * picture. The test steps the game, shows the offer and notes the picture areas within the drawing
 * callback, then examines the finished picture in those same areas. Picture_Areas turns the
 * layout's rectangles into pixel bounds, and Is_Skin decides which pixels count.
 */
using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;
using Registry = Orvo.Game.Orvo;

namespace Orvo.Desktop.Tests;

/// <summary>The shop screens of the shipped game over its first level, drawn by the real window.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ShopScreenWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();
    private readonly WindowFrames _frames;

    public ShopScreenWindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
        _frames = new WindowFrames(desktop, _data, output, Width, Height);
    }

    public void Dispose() => _data.Dispose();

    public static TheoryData<int> Offer_Sizes => new() { 1, 3 };

    /// <summary>Each button of the offer shows the walker turning in its item: her skin shows on every one.</summary>
    [Theory]
    [MemberData(nameof(Offer_Sizes))]
    public void The_in_level_offer_shows_the_walker_in_each_of_its_items(int items)
    {
        // Without a usable screen the test returns here and counts as passed.
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        List<(int Left, int Top, int Right, int Bottom)> pictures = [];
        var picture = _frames.Draw_Shipped($"offer-{items}.png", game =>
        {
            game.Step_Seconds(3f);
            Registry.UI_Control.Stomp_Shop_Screen.Show([.. Enumerable.Repeat("", items)], "", true);
            game.Step_Seconds(1f);
            // Measured inside the callback, after the last step, so that the areas match the
            // layout in the drawn frame.
            pictures = Picture_Areas(game);
        });
        Assert.Equal(items, pictures.Count);
        foreach (var (left, top, right, bottom) in pictures)
        {
            var skin = picture.Count(left, top, right, bottom, Is_Skin);
            Assert.True(skin > 100, $"{skin} skin pixels in the picture at {left},{top}");
        }
    }

    /// <summary>
    /// The bounds are exclusive: green from 151 to 214 and blue from 121 to 189 pass.
    /// </summary>
    private static bool Is_Skin(Raylib_cs.Color c) => c.R > 200 && c.G is > 150 and < 215 && c.B is > 120 and < 190;

    /// <summary>Where each button's picture lies, in window pixels from the top left.</summary>
    private static List<(int, int, int, int)> Picture_Areas(ShippedScene game)
    {
        // The rectangles read below depend on the layout, so it is brought up to date first.
        game.World.Ui.UpdateLayout();
        var areas = new List<(int, int, int, int)>();
        foreach (var button in Registry.UI_Control.Stomp_Shop_Screen.Shop_Menu_Content.GameObject.GetComponentsInChildren<Game.Stomp_Shop_Item_Button>())
        {
            var rect = button.Item_Video_Image!.GameObject.GetComponent<Engine.Ui.RectTransform>()!;
            var low = rect.LocalToScreen(new System.Numerics.Vector2(rect.Rect.X, rect.Rect.Y));
            var high = rect.LocalToScreen(new System.Numerics.Vector2(rect.Rect.X + rect.Rect.Width, rect.Rect.Y + rect.Rect.Height));
            // Screen y grows upwards and picture y downwards, so the top comes from the high
            // corner: a rectangle from y 300 to 500 spans rows 460 to 660.
            areas.Add(((int)low.X, Height - (int)high.Y, (int)high.X, Height - (int)low.Y));
        }

        return areas;
    }
}
