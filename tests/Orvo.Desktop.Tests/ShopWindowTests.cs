using Orvo.Desktop.Tests.Fixtures;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The tiered shop over a level that waits for its first touch, in the window, clicked as a player would.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ShopWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Coins = 1000;
    private const string Shop = "Shop_Screen_v02";

    // The first coins-only unlock of the first tier, as the shipped catalogue prices it.
    private const int First_Unlock = 100;

    private static readonly TimeSpan Appear = TimeSpan.FromSeconds(1);

    // Long enough for a walk that a click had started to have taken its first steps.
    private static readonly TimeSpan First_Steps = TimeSpan.FromSeconds(3);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();

    public ShopWindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The shop button opens the shop over the level; its coins unlock pays and dresses the walker in the
    /// preview, and the close saves it all. None of the clicks on the shop start the walk behind it.
    /// </summary>
    [Fact]
    public void A_coins_unlock_in_the_shop_over_a_waiting_level_is_paid_saved_and_starts_no_walk()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        var store = _data.File("orvo.db");
        ShippedScene.Save(store, Coins, 0);
        using var level = WaitingLevel.Start(_desktop, _data, _output, Width, Height);
        Thread.Sleep(Appear);

        level.Click("Game_Screen", "Shop_Button");
        Thread.Sleep(Appear);
        var opened = level.Screenshot(1, "the shop");
        Assert.True(opened.Count(0, 0, Width, Height, Is_Backdrop) > Width * Height / 10, "the shop's ground does not cover the level");

        level.Click(Shop, "Coins_Only_Button");
        Thread.Sleep(Appear);
        level.Screenshot(2, "the shop after an unlock");
        level.Click(Shop, "Close_Button");

        var game = level.Game;
        Assert.True(Poll.Until(() => SavedKeys.ReadInt(store, "Coins") == Coins - First_Unlock, WaitingLevel.Reaction), game.LogText());
        Assert.False(Poll.Until(() => game.Steps() > 0, First_Steps), $"the walk started behind the shop:\n{game.LogText()}");
        level.Screenshot(3, "the level after the shop");
    }

    private static bool Is_Backdrop(Raylib_cs.Color c) => c.R is > 45 and < 75 && c.G is > 30 and < 55 && c.B is > 95 && c.B < 125;
}
