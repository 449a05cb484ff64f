/*
 * Checks how the shop's states and unlock counts are written, read back and repaired. Game()
 * starts a game on a given store, so starting twice on one store stands for closing and reopening
 * the game. Saved() prepares a store with chosen texts for the damaged and odd cases. The static
 * Shop_Control is read as that of the game started last, so anything needed from an earlier game
 * is taken before the next one starts.
 */
using Orvo.Engine.Logging;
using Orvo.Engine.Storage;
using Orvo.Game.Tests.Fixtures;
using static Orvo.Game.Tests.Fixtures.ShopFixture;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Shop;

/// <summary>The shop's two saved texts: the items' states and the tiered shop's unlock counts.</summary>
public sealed class ShopSavedDataTests
{
    /// <summary>
    /// The states are saved as numbers: 0 Locked, 1 Level_Locked, 2 RV_Locked, 3 Buyable, 4 Owned
    /// and 5 In_Use. The items stand in catalogue order with no spaces, and the comparison is
    /// exact, so a change in key names, order or spacing breaks this test.
    /// </summary>
    private const string Fresh_Shop =
        """{"Shop_Items":[{"Item_Name":"Red_Cap","Item_State":5},{"Item_Name":"Blue_Bob","Item_State":4},{"Item_Name":"Gold_Crown","Item_State":0},"""
        + """{"Item_Name":"Long_Skirt","Item_State":1},{"Item_Name":"Video_Tee","Item_State":2},{"Item_Name":"Plain_Tee","Item_State":5},"""
        + """{"Item_Name":"Hood","Item_State":4},{"Item_Name":"Star_Pumps","Item_State":3},{"Item_Name":"Sneaks","Item_State":5}]}""";

    /// <summary>
    /// Both shop keys are written even when their text is empty, so a case can give one part and
    /// leave the other blank.
    /// </summary>
    private static MemoryKeyValueStore Saved(string shop_data, string screen_data = "", int coins = 0)
    {
        var store = new MemoryKeyValueStore(new Log());
        store.SetInt(Saved_Keys.Save_Data_Version, 3);
        store.SetInt(Saved_Keys.Coins, coins);
        store.SetString(Saved_Keys.Shop_Data, shop_data);
        store.SetString(Saved_Keys.Shop_Screen_v02_Data, screen_data);
        return store;
    }

    private static GameHarness Game(IKeyValueStore store) => new GameBuilder().ShopList(Items).Store(store).Build().Play_Level();

    [Fact]
    public void A_fresh_shop_is_saved_in_the_compact_form_and_read_back_byte_for_byte()
    {
        var store = new MemoryKeyValueStore(new Log());
        var first = Game(store);
        first.Game.Save_Game_Data();
        Assert.Equal(Fresh_Shop, store.GetString(Saved_Keys.Shop_Data));

        // Hood takes off Red_Cap and Plain_Tee, and Gold_Crown then takes off Hood. That leaves no
        // top worn, a mix that differs from the fresh shop and so proves the states were loaded.
        Item_Named("Hood").Item_Button_Clicked(null);
        Item_Named("Gold_Crown").Random_Unlock_Item();
        // Kept before the second game starts, so the reloaded text is compared with the first
        // game's and not with itself.
        var changed = Orvo.Shop_Control.Get_Save_Data();
        first.Game.Save_Game_Data();

        var second = Game(store);
        Assert.Equal(changed, Orvo.Shop_Control.Get_Save_Data());
        Assert.Equal(["Red_Cap=Owned", "Blue_Bob=Owned", "Gold_Crown=In_Use", "Long_Skirt=Level_Locked", "Video_Tee=RV_Locked", "Plain_Tee=Owned", "Hood=Owned", "Star_Pumps=Buyable", "Sneaks=In_Use"], States());
    }

    [Fact]
    public void Names_are_saved_with_standard_json_escaping_and_read_back()
    {
        var store = new MemoryKeyValueStore(new Log());
        // Holds a quote, a backslash and accented letters: the first two are escaped in the saved
        // text, while the accents are written as they are.
        var odd = Item("Say \"Hi\" \\ Été", State.Owned, [Group.Hair]);
        new GameBuilder().ShopList(odd).Store(store).Build().Play_Level();
        // Wearing the item makes the saved state differ from the designed Owned, so finding In_Use
        // after the restart can come from the save alone.
        Orvo.Shop_Control.Get_Shop_Items()[0].Item_Button_Clicked(null);
        Orvo.Game_Control.Save_Game_Data();

        Assert.Equal("""{"Shop_Items":[{"Item_Name":"Say \"Hi\" \\ Été","Item_State":5}]}""", store.GetString(Saved_Keys.Shop_Data));
        new GameBuilder().ShopList(odd).Store(store).Build().Play_Level();
        Assert.Equal(State.In_Use, Orvo.Shop_Control.Get_Shop_Items()[0].State);
    }

    /// <summary>
    /// The first two texts, one cut short and one with a state in quotes, are dropped whole. In the
    /// third, the bad states 9 and -1 are passed over while Blue_Bob's 5 is taken. In the fourth,
    /// Old_Hat appears twice but is warned about once, and red_cap does not match Red_Cap because
    /// case counts.
    /// </summary>
    public static TheoryData<string, string[], string[]> Damaged_Shop_Texts => new()
    {
        {
            "{\"Shop_Items\":[{\"Item_Name\":\"Red_Cap\",\"Item_State\":4",
            ["Red_Cap=In_Use"],
            ["Game_Control: saved \"Shop_Data\" cannot be read; that part keeps its defaults."]
        },
        {
            """{"Shop_Items":[{"Item_Name":"Red_Cap","Item_State":"4"}]}""",
            ["Red_Cap=In_Use"],
            ["Game_Control: saved \"Shop_Data\" cannot be read; that part keeps its defaults."]
        },
        {
            """{"Shop_Items":[{"Item_Name":"Red_Cap","Item_State":9},{"Item_Name":"Blue_Bob","Item_State":5},{"Item_Name":"Plain_Tee","Item_State":-1}]}""",
            ["Red_Cap=In_Use", "Blue_Bob=In_Use", "Plain_Tee=In_Use"],
            [
                "Shop_Control: the saved state 9 of 'Red_Cap' is none of 0 to 5; the item keeps its state In_Use.",
                "Shop_Control: the saved state -1 of 'Plain_Tee' is none of 0 to 5; the item keeps its state In_Use.",
            ]
        },
        {
            """{"Shop_Items":[{"Item_Name":"Old_Hat","Item_State":5},{"Item_Name":"Red_Cap","Item_State":4},{"Item_Name":"Old_Hat","Item_State":4},{"Item_Name":"red_cap","Item_State":3}]}""",
            ["Red_Cap=Owned"],
            [
                "Shop_Control: the saved game names the item 'Old_Hat', which the shop does not have; it is left out.",
                "Shop_Control: the saved game names the item 'red_cap', which the shop does not have; it is left out.",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Damaged_Shop_Texts))]
    public void A_damaged_shop_text_keeps_the_defaults_it_cannot_read_and_the_rest_of_the_save_still_loads(string text, string[] states, string[] warnings)
    {
        // The coins and the unlock counts are sound, so they show that a bad shop text does not
        // stop the other parts from loading.
        var game = Game(Saved(text, """{"Unlock_Counts":[1,2,3]}""", coins: 77));

        Assert.Equal(77, game.Game.Coins);
        Assert.Equal("""{"Unlock_Counts":[1,2,3]}""", game.Ui.Shop_Screen_v02.Get_Save_Data());
        Assert.All(states, state => Assert.Contains(state, States()));
        Assert.Equal(warnings, game.Log.Warnings.Where(static line => line.StartsWith("Shop_Control:", StringComparison.Ordinal) || line.StartsWith("Game_Control:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Price = base + unlocks × base / 2, rounded down. With base 75, one unlock gives 112.5, so
    /// 112, and three give 187.5, so 187.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 75)]
    [InlineData(1, 150, 112)]
    [InlineData(2, 200, 150)]
    [InlineData(3, 250, 187)]
    public void Each_unlock_in_a_tier_raises_its_prices_by_half_the_base_dropping_fractions(int unlocks, int coins_only, int coins_with_rv)
    {
        // In a $$ string the double braces are the hole and single ones are plain text. The 9s in
        // the other tiers would give a far higher price if the wrong count were used.
        var game = Game(Saved(Fresh_Shop, $$"""{"Unlock_Counts":[{{unlocks}},9,9]}"""));
        var screen = game.Ui.Shop_Screen_v02;
        // Set after loading: the prices are worked out from the current base and the loaded count.
        screen.Unlock_Costs[0] = new Shop_Screen_v02.Tier_Unlock_Cost { Coins_Only = 100, Coins_With_RV = 75 };

        Assert.Equal((coins_only, coins_with_rv), (screen.Current_Coins_Only_Cost, screen.Current_Coins_With_RV_Cost));
    }

    /// <summary>
    /// A short list is filled up with 0 and a long one is cut to three, both with a warning. A null
    /// list or a bare array is refused and leaves three zeros. An empty text gives the zeros
    /// without a warning.
    /// </summary>
    [Theory]
    [InlineData("", """{"Unlock_Counts":[0,0,0]}""", null)]
    [InlineData("""{"Unlock_Counts":[4,0,2]}""", """{"Unlock_Counts":[4,0,2]}""", null)]
    [InlineData("""{"Unlock_Counts":[4,1]}""", """{"Unlock_Counts":[4,1,0]}""", "Shop_Screen_v02: the saved unlock counts are 2, not one for each of the 3 tiers; the counts of the tiers there are kept.")]
    [InlineData("""{"Unlock_Counts":[4,1,2,8]}""", """{"Unlock_Counts":[4,1,2]}""", "Shop_Screen_v02: the saved unlock counts are 4, not one for each of the 3 tiers; the counts of the tiers there are kept.")]
    [InlineData("""{"Unlock_Counts":null}""", """{"Unlock_Counts":[0,0,0]}""", "Game_Control: saved \"Shop_Screen_v02_Data\" cannot be read; that part keeps its defaults.")]
    [InlineData("[0,0,0]", """{"Unlock_Counts":[0,0,0]}""", "Game_Control: saved \"Shop_Screen_v02_Data\" cannot be read; that part keeps its defaults.")]
    public void The_unlock_counts_are_read_back_as_saved_and_a_text_that_is_not_theirs_keeps_a_count_for_every_tier(string text, string saved_again, string? warning)
    {
        var game = Game(Saved(Fresh_Shop, text));

        Assert.Equal(saved_again, game.Ui.Shop_Screen_v02.Get_Save_Data());
        // A null warning means that no line from either source may be logged.
        Assert.Equal(warning is null ? [] : [warning], game.Log.Warnings.Where(static line => line.StartsWith("Shop_Screen_v02:", StringComparison.Ordinal) || line.StartsWith("Game_Control:", StringComparison.Ordinal)));
    }
}
