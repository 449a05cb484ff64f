/*
 * Checks when Rate_Review_Popup asks for a rating and which answers silence it. Level_Started
 * decides from the current level index and the saved answer. Later closes the popup without
 * saving, while Never, or Rate with a star chosen, stores 1 under Rate_Review_Popup_Data and stops
 * further offers.
 */
namespace Orvo.Game.Tests.Ui;

public sealed class Rate_Review_Popup_Tests
{
    private readonly Ui_Harness _game = new();

    private Rate_Review_Popup Popup => _game.Ui.Rate_Review_Popup;

    private bool Offered => Popup.Is_Open;

    /// <summary>
    /// The index counts from zero, so the third level is index 2. From there each even index offers
    /// the popup and each odd one does not.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(10, true)]
    public void The_rating_is_asked_for_at_the_third_level_and_every_second_one_after(int level_index, bool offered)
    {
        Start_Level(level_index);

        Assert.Equal(offered, Offered);
    }

    [Fact]
    public void Later_keeps_it_closed_when_the_same_level_starts_again_until_the_next_turn()
    {
        Start_Level(4);
        _game.Press("Popup_Content", "Later_Button");
        Assert.False(Offered);

        // Index 4 would normally qualify, so staying closed shows that the popup remembers having
        // asked at this level. Index 6 is the next turn.
        Start_Level(4);
        Assert.False(Offered);
        Start_Level(6);
        Assert.True(Offered);
        Assert.False(_game.Store.HasKey(Saved_Keys.Rate_Review_Popup_Data));
    }

    [Fact]
    public void Rate_needs_a_star_first_then_closes_the_popup_for_good()
    {
        Start_Level(2);
        // With no star chosen the press has no effect and the popup stays open.
        _game.Press("Popup_Content", "Rate_Button");
        Assert.True(Offered);

        _game.Press("Popup_Content", "Star_3");
        // Choosing a star lights it and all those before it.
        Assert.Equal([true, true, true, false, false], Stars_Shown());
        _game.Press("Popup_Content", "Rate_Button");

        Assert.False(Offered);
        Assert.Equal(1, _game.Store.GetInt(Saved_Keys.Rate_Review_Popup_Data));
        // Index 4 is a level that would otherwise offer, so only the stored answer can keep the
        // popup closed.
        Start_Level(4);
        Assert.False(Offered);
    }

    [Fact]
    public void Never_closes_it_for_good_and_a_stored_refusal_keeps_it_closed_after_a_restart()
    {
        Start_Level(2);
        _game.Press("Popup_Content", "Never_Button");
        Assert.Equal(1, _game.Store.GetInt(Saved_Keys.Rate_Review_Popup_Data));

        var restarted = new Ui_Harness(_game.Store);
        // The new harness shares only the store. The saved value is handed to the popup before
        // Level_Started, which needs it to decide.
        restarted.Ui.Rate_Review_Popup.Set_Save_Data(restarted.Store.GetInt(Saved_Keys.Rate_Review_Popup_Data));
        restarted.Game.Current_Level_Index = 4;
        restarted.Ui.Rate_Review_Popup.Level_Started();

        Assert.False(restarted.Ui.Rate_Review_Popup.Is_Open);
    }

    private void Start_Level(int level_index)
    {
        // The index must be in place before Level_Started reads it; settling afterwards lets the
        // popup finish coming up before a test presses its buttons.
        _game.Game.Current_Level_Index = level_index;
        Popup.Level_Started();
        _game.Settle();
    }

    private bool[] Stars_Shown() => Array.ConvertAll(Popup.Stars, star => star.ActiveSelf);
}
