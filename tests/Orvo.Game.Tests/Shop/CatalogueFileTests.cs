/*
 * Checks the shop catalogue in two ways: the shipped file must be complete and agree with the
 * shipped levels, and faulty text must give a precise message without stopping the shop. The
 * shipped file is read once into a static field and shared by the tests that need it, while the
 * faulty texts go through Read_Text, which adds its messages to a list. A mistake inside one item
 * costs only that item; text that cannot be read as a catalogue yields one with no lists and the
 * default ticket price.
 */
using System.Text.RegularExpressions;
using Orvo.Engine.Logging;
using Orvo.Game.Tests.Fixtures;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;
using Tier = Orvo.Game.Shop_Item.e_Item_Tear;

namespace Orvo.Game.Tests.Shop;

/// <summary>The catalogue file designers edit: the shipped one, and what a mistake in one does.</summary>
public sealed partial class CatalogueFileTests
{
    /// <summary>
    /// Any warning while reading makes this initializer throw, so the tests of this class fail with
    /// the warnings as the reason, and none runs against a catalogue with items left out.
    /// </summary>
    private static readonly Shop_Catalogue Shipped = Read_Shipped(out var warnings) is var catalogue && warnings.Count == 0
        ? catalogue
        : throw new InvalidOperationException(string.Join("\n", warnings));

    /// <summary>
    /// The path is worked out from the level folder. The log is captured because Read reports
    /// mistakes as warnings and still returns a catalogue.
    /// </summary>
    private static Shop_Catalogue Read_Shipped(out List<string> warnings)
    {
        var lines = new LogCapture();
        var catalogue = Shop_Catalogue_File.Read(Shop_Catalogue_File.Path_Beside(GameHarness.Level_Folder), new Log(lines));
        warnings = [.. lines.Warnings];
        return catalogue;
    }

    [Fact]
    public void The_shipped_lists_cover_every_slot_tier_and_state_with_one_item_worn_in_each_slot()
    {
        Assert.Equal(600, Shipped.Ticket_Price);
        Assert.Equal(2, Shipped.Lists.Count);
        foreach (var list in Shipped.Lists)
        {
            Assert.True(list.Items.Count >= 24);
            // GetValues returns the values in order, so sorting the distinct tiers makes the two
            // sequences equal only if each tier occurs at least once; the states are checked the
            // same way.
            Assert.Equal(Enum.GetValues<Tier>(), list.Items.Select(static item => item.Tier).Distinct().Order());
            Assert.Equal(Enum.GetValues<State>(), list.Items.Select(static item => item.State).Distinct().Order());
            foreach (var group in Enum.GetValues<Group>())
            {
                // An item may belong to several groups and then counts for each. Two worn items
                // sharing a group fail here, and so does a group with nothing worn.
                Assert.Single(list.Items, item => item.Groups.Contains(group) && item.State == State.In_Use);
            }

            Assert.All(list.Items, static item => Assert.NotNull(item.Look));
        }
    }

    [Fact]
    public void The_shipped_rewards_name_level_locked_items_over_the_regular_levels()
    {
        // Bonus levels do not count, because rewards are tied to the index of a regular level.
        // That index starts at 0, so with 10 regular levels the highest allowed would be 9.
        var regular_levels = GameHarness.Level_Names.Count(static name => !Shipped_Content.Is_Bonus_Level(name));
        foreach (var list in Shipped.Lists)
        {
            Assert.True(list.Rewards.Count >= 4);
            Assert.All(list.Rewards, reward =>
            {
                Assert.Equal(State.Level_Locked, list.Items.Single(item => item.Name == reward.Item).State);
                Assert.InRange(reward.Level, 0, regular_levels - 1);
            });
            // Completes the check in the other direction: above, each reward names a locked item,
            // and here each locked item has a reward that names it.
            Assert.All(list.Items.Where(static item => item.State == State.Level_Locked), item => Assert.Contains(list.Rewards, reward => reward.Item == item.Name));
        }
    }

    [Fact]
    public void Every_item_a_shipped_level_puts_on_is_in_every_shop_list()
    {
        // Searches the raw text of the level files for \"wear\" keys instead of loading the
        // levels, so the key is found at whatever depth it stands.
        var worn = GameHarness.Level_Names
            .SelectMany(static name => Wear_Key().Matches(File.ReadAllText(Path.Combine(GameHarness.Level_Folder, name + ".json"))))
            .Select(static match => match.Groups[1].Value)
            .Distinct()
            .ToList();

        // Without this, a pattern that matched nothing would let the next check pass on an empty
        // list.
        Assert.NotEmpty(worn);
        Assert.All(Shipped.Lists, list => Assert.All(worn, name => Assert.Contains(list.Items, item => item.Name == name)));
    }

    /// <summary>
    /// Each entry is placed after a valid 'Cap', which is why the messages say item 1. The last one
    /// repeats the name 'Cap' and is reported by name, without an index.
    /// </summary>
    public static TheoryData<string, string> Mistakes => new()
    {
        { """{ "name": "Hat", "groups": ["Hair"], "look": "Sun_Hat", "colour": "#FFD23F", "tier": "Gold" }""", "shop list 0, item 1 ('Hat'): 'tier' must be one of \"Stylish\", \"Glamour\", \"VIP\", not \"Gold\"; the item is left out" },
        { """{ "name": "Hat", "groups": ["Hat"] }""", "shop list 0, item 1 ('Hat'): 'groups' holds \"Hat\", which is none of \"Hair\", \"Upper_Wear\", \"Lower_Wear\", \"Shoes\", \"Tatoo\", \"Foot_FX\"; the item is left out" },
        { """{ "name": "Hat", "price": -5 }""", "shop list 0, item 1 ('Hat'): 'price' must be a whole number from 0 to 1000000, not -5; the item is left out" },
        { """{ "name": "Hat", "look": "Helmet", "colour": "#FFFFFF" }""", "shop list 0, item 1 ('Hat'): 'look' must be one of \"Bob\", \"Space_Buns\", \"Sun_Hat\", \"Crown\", \"Tee\", \"Hoodie\", \"Star_Top\", \"Leggings\", \"Long_Skirt\", \"Tutu\", \"Sneakers\", \"Boots\", \"Star_Shoes\", \"Heart_Tattoo\", \"Star_Tattoo\", \"Sparkles\", \"Puffs\", not \"Helmet\"; the item is left out" },
        { """{ "name": "Hat", "look": "Crown" }""", "shop list 0, item 1 ('Hat'): 'colour' is missing; the item is left out" },
        { """{ "groups": ["Hair"] }""", "shop list 0, item 1: 'name' is missing; the item is left out" },
        { """{ "name": "Hat", "stat": "Owned" }""", "shop list 0, item 1 ('Hat'): unknown key 'stat'; the keys are \"name\", \"tier\", \"groups\", \"state\", \"price\", \"unlock_level\", \"watch_ads\", \"removable\", \"look\", \"colour\"; the item is left out" },
        { """{ "name": "Cap" }""", "shop list 0: the item 'Cap' is given twice; the later one is left out" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void An_item_with_a_mistake_is_said_with_where_it_is_and_left_out_and_the_rest_of_the_shop_opens(string entry, string problem)
    {
        var problems = new List<string>();
        // With two dollar signs only doubled braces insert a value, so the single braces of the
        // JSON stand as they are and {{entry}} is replaced.
        var text = $$"""
            { "ticket_price": 600,
              "unlock_costs": { "Stylish": { "coins_only": 100, "coins_with_rv": 75 }, "Glamour": { "coins_only": 200, "coins_with_rv": 150 }, "VIP": { "coins_only": 400, "coins_with_rv": 300 } },
              "shop_lists": [ { "items": [ { "name": "Cap", "groups": ["Hair"], "state": "In_Use" }, {{entry}} ],
                                "rewards": [ { "item": "Cap", "level": 2 } ] } ] }
            """;

        var catalogue = Shop_Catalogue_File.Read_Text(text, problems);

        // Compares the whole list, so a second message caused by the same mistake would fail the
        // test too.
        Assert.Equal([problem], problems);
        Assert.Equal(["Cap"], catalogue.Lists[0].Items.Select(static item => item.Name));
        Assert.Equal([new Reward_Design("Cap", 2)], catalogue.Lists[0].Rewards);
    }

    /// <summary>
    /// The three texts get further one after another: the first is not JSON, the second is JSON but
    /// no object, and the third is an object that lacks a required key.
    /// </summary>
    [Theory]
    [InlineData("", "the text is not JSON")]
    [InlineData("[]", "a catalogue is a JSON object")]
    [InlineData("""{ "shop_lists": [] }""", "'unlock_costs' is missing")]
    public void A_catalogue_that_cannot_be_read_is_said_and_the_shop_goes_on(string text, string problem_start)
    {
        var problems = new List<string>();

        var catalogue = Shop_Catalogue_File.Read_Text(text, problems);

        // Only the beginning is compared, so the message may go on with details. An empty list of
        // problems fails here as well, since the index is then out of range.
        Assert.StartsWith(problem_start, problems[0], StringComparison.Ordinal);
        Assert.Empty(catalogue.Lists);
        Assert.Equal(Shop_Catalogue.Default_Ticket_Price, catalogue.Ticket_Price);
    }

    /// <summary>
    /// Captures the value after a \"wear\" key, with or without spaces around the colon: \"wear\":
    /// \"Hood\" gives Hood. An empty value does not match, so a level that puts nothing on adds no
    /// name.
    /// </summary>
    [GeneratedRegex("\"wear\"\\s*:\\s*\"([^\"]+)\"")]
    private static partial Regex Wear_Key();
}
