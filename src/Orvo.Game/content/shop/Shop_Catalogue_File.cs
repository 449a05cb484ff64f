/*
 * Turns the catalogue JSON into the records that the shop builder makes objects from, with a
 * fallback for whatever is missing or wrong. Read loads the text and hands it to Read_Text, which
 * parses it and lets Read_Catalogue walk down through costs, lists, items and rewards. A list of
 * problem strings travels along that path, and Read logs it once the walk is over. Items and
 * rewards first collect problems in a list of their own, because a single one drops the entry. The
 * word tables are built once from the enums and are only looked up afterwards.
 */
using System.Text.Json;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;

namespace Orvo.Game;

/// <summary>
/// Reads the catalogue file, content/shop/catalogue.json beside the level folder. An item or reward
/// with a mistake is reported with where it is and what is wrong, and left out: the rest of the shop
/// still opens. A file that cannot be read at all is reported, and the shop is empty.
/// </summary>
public static class Shop_Catalogue_File
{
    /// <summary>
    /// Bounds item names, the item a reward names and the words in an item's groups.
    /// </summary>
    public const int Max_Name_Length = 64;
    /// <summary>
    /// The upper bound for the ticket price, both tier costs and item prices. Only an item's price
    /// may be 0; the others start at 1.
    /// </summary>
    public const int Max_Price = 1_000_000;
    public const int Max_Level = 10_000;
    /// <summary>
    /// 1,048,576 bytes, the limit handed to the file read before anything is parsed.
    /// </summary>
    public const int Max_File_Bytes = 1024 * 1024;

    /// <summary>What a tier costs when the file gives no base prices for it.</summary>
    public static readonly Tier_Cost_Design Fallback_Cost = new(100, 75);

    /// <summary>
    /// The key tables go to Check_Keys, so a new field needs its key here as well as a read further
    /// down.
    /// </summary>
    private static readonly string[] Catalogue_Keys = ["ticket_price", "unlock_costs", "shop_lists"];
    private static readonly string[] List_Keys = ["items", "rewards"];
    private static readonly string[] Cost_Keys = ["coins_only", "coins_with_rv"];
    private static readonly string[] Item_Keys = ["name", "tier", "groups", "state", "price", "unlock_level", "watch_ads", "removable", "look", "colour"];
    private static readonly string[] Reward_Keys = ["item", "level"];

    /// <summary>
    /// The keys of these tables are the words the file may use. The order of Tiers also decides the
    /// order of the costs in the catalogue.
    /// </summary>
    private static readonly Dictionary<string, Shop_Item.e_Item_Tear> Tiers = Words<Shop_Item.e_Item_Tear>();
    private static readonly Dictionary<string, Shop_Item.e_Item_State> States = Words<Shop_Item.e_Item_State>();
    private static readonly Dictionary<string, Shop_Item.e_Shop_Toggle_Group> Groups = Words<Shop_Item.e_Shop_Toggle_Group>();
    private static readonly Dictionary<string, Wear_Model> Models = Words<Wear_Model>();

    /// <summary>
    /// Lets the file hold comments and lists such as [1, 2, ]. Under the parser's defaults either
    /// one throws, which would empty the whole shop.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The catalogue file of the content folder that holds <paramref name="level_folder"/>.</summary>
    public static string Path_Beside(string level_folder) =>
        Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(level_folder)) ?? "", "shop", "catalogue.json");

    public static Shop_Catalogue Read(string path, Log log)
    {
        // A non-null result is the reason the read was refused; text is used only when there is
        // none.
        if (Level_File_Text.Read(path, Max_File_Bytes, out var text) is { } refusal)
        {
            log.Warning($"Shop_Catalogue_File: the catalogue '{path}' cannot be read: {refusal}; the shop is empty.");
            return Shop_Catalogue.Empty;
        }

        var problems = new List<string>();
        var catalogue = Read_Text(text, problems);
        foreach (var problem in problems)
        {
            log.Warning($"Shop_Catalogue_File: '{path}': {problem}");
        }

        return catalogue;
    }

    /// <summary>The catalogue in the text, with each mistake added to <paramref name="problems"/>.</summary>
    public static Shop_Catalogue Read_Text(string text, List<string> problems)
    {
        try
        {
            // The elements read below belong to this document and die with it, so the catalogue
            // must be built from plain values before the method returns.
            using var document = JsonDocument.Parse(text, Options);
            // A root that parses but is no object, such as [] or 5, falls through to the problem
            // after the catch.
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                return Read_Catalogue(document.RootElement, problems);
            }
        }
        catch (JsonException exception)
        {
            problems.Add($"the text is not JSON ({exception.Message}); the shop is empty");
            return Shop_Catalogue.Empty;
        }

        problems.Add("a catalogue is a JSON object { \"ticket_price\": ..., \"unlock_costs\": {...}, \"shop_lists\": [...] }; the shop is empty");
        return Shop_Catalogue.Empty;
    }

    /// <summary>
    /// Mistakes at this level cost only their own part: without a usable shop_lists the catalogue
    /// has no lists but keeps its prices.
    /// </summary>
    private static Shop_Catalogue Read_Catalogue(JsonElement root, List<string> problems)
    {
        var fields = new Json_Object_Reader(root, "", problems);
        fields.Check_Keys(Catalogue_Keys);
        var ticket_price = fields.Whole_Number("ticket_price", Shop_Catalogue.Default_Ticket_Price, 1, Max_Price);
        var costs = Read_Costs(fields, problems);
        var lists = new List<Shop_List_Design>();
        if (fields.Find("shop_lists", required: true, out var shop_lists) && Is_Array(fields, "shop_lists", shop_lists))
        {
            var index = 0;
            foreach (var list in shop_lists.EnumerateArray())
            {
                // A list is added even when it is malformed, then empty, because its position says
                // which cohort it serves. Skipping a bad list 1 would move list 2 into its place.
                lists.Add(Read_List(list, $"shop list {index++}", problems));
            }
        }

        return new Shop_Catalogue(ticket_price, costs, lists);
    }

    /// <summary>
    /// Gives exactly one cost per tier, in the order of Tiers. The costs carry no tier name and
    /// Shop_Builder.Price_Screens copies them by position, so a tier left out would shift the
    /// prices of those after it.
    /// </summary>
    private static List<Tier_Cost_Design> Read_Costs(Json_Object_Reader fields, List<string> problems)
    {
        var costs = new List<Tier_Cost_Design>();
        // Also false when unlock_costs is there but is no object; each tier below then reports a
        // problem and takes the fallback.
        var found = fields.Find("unlock_costs", required: true, out var by_tier) && by_tier.ValueKind == JsonValueKind.Object;
        if (found)
        {
            new Json_Object_Reader(by_tier, "unlock_costs", problems).Check_Keys(Tiers.Keys);
        }

        foreach (var tier in Tiers.Keys)
        {
            if (found && by_tier.TryGetProperty(tier, out var cost) && cost.ValueKind == JsonValueKind.Object)
            {
                // This reader writes to the shared problems, so a mistake in a price is reported
                // without the tier losing its entry.
                var reader = new Json_Object_Reader(cost, $"unlock_costs, {tier}", problems);
                reader.Check_Keys(Cost_Keys);
                costs.Add(new Tier_Cost_Design(
                    reader.Whole_Number("coins_only", Fallback_Cost.Coins_Only, 1, Max_Price, required: true),
                    reader.Whole_Number("coins_with_rv", Fallback_Cost.Coins_With_RV, 1, Max_Price, required: true)));
            }
            else
            {
                problems.Add($"unlock_costs: the tier \"{tier}\" needs {{ \"coins_only\": ..., \"coins_with_rv\": ... }}; it costs {Fallback_Cost.Coins_Only} and {Fallback_Cost.Coins_With_RV}");
                costs.Add(Fallback_Cost);
            }
        }

        return costs;
    }

    private static Shop_List_Design Read_List(JsonElement list, string where, List<string> problems)
    {
        var items = new List<Shop_Item_Design>();
        var rewards = new List<Reward_Design>();
        if (list.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{where}: a shop list is an object {{ \"items\": [...], \"rewards\": [...] }}; it is empty");
            return new Shop_List_Design(items, rewards);
        }

        var fields = new Json_Object_Reader(list, where, problems);
        fields.Check_Keys(List_Keys);
        if (fields.Find("items", required: true, out var item_array) && Is_Array(fields, "items", item_array))
        {
            var index = 0;
            foreach (var entry in item_array.EnumerateArray())
            {
                // The index moves on for dropped entries too, so the label matches the place in
                // the file: after a bad item 1 the next is still item 2.
                if (Read_Item(entry, $"{where}, item {index++}", problems) is not { } item)
                {
                    continue;
                }

                // Compares only with items already kept in this list. If the first of two items of
                // one name was dropped for a mistake, the second is kept; the same name in another
                // list is no clash.
                if (items.Exists(other => other.Name == item.Name))
                {
                    problems.Add($"{where}: the item '{item.Name}' is given twice; the later one is left out");
                }
                else
                {
                    items.Add(item);
                }
            }
        }

        // Rewards may be absent without a problem, unlike items.
        if (fields.Find("rewards", required: false, out var reward_array) && Is_Array(fields, "rewards", reward_array))
        {
            var index = 0;
            foreach (var entry in reward_array.EnumerateArray())
            {
                if (Read_Reward(entry, $"{where}, reward {index++}", problems) is { } reward)
                {
                    rewards.Add(reward);
                }
            }
        }

        return new Shop_List_Design(items, rewards);
    }

    private static Shop_Item_Design? Read_Item(JsonElement entry, string where, List<string> problems)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{where}: an item is an object {{ \"name\": ..., ... }}; it is left out");
            return null;
        }

        // The item's name, where it has one, says which it is faster than its place in the list.
        if (entry.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
        {
            where = $"{where} ('{name.GetString()}')";
        }

        // A list of its own, so that its count tells whether this item, and not an earlier one,
        // had a mistake.
        var item_problems = new List<string>();
        var fields = new Json_Object_Reader(entry, where, item_problems);
        fields.Check_Keys(Item_Keys);
        // The Text call below has a fallback but does not ask for the key, so this lookup is what
        // demands a name; its value is not needed here.
        fields.Find("name", required: true, out _);
        // All fields are read before the problems are counted, so one run reports every mistake in
        // the item. The fallbacks keep the reading going after a mistake.
        var design = new Shop_Item_Design(
            fields.Text("name", "", Max_Name_Length, may_be_empty: false),
            fields.Choice("tier", Tiers, Shop_Item.e_Item_Tear.Stylish),
            Read_Groups(fields),
            fields.Choice("state", States, Shop_Item.e_Item_State.RV_Locked),
            fields.Whole_Number("price", 0, 0, Max_Price),
            fields.Whole_Number("unlock_level", 0, 0, Max_Level),
            fields.Flag("watch_ads", true),
            fields.Flag("removable", false),
            Read_Look(fields));
        if (item_problems.Count == 0)
        {
            return design;
        }

        // Two mistakes in one item become a single entry joined by "; ", and so a single warning
        // in the log.
        problems.Add($"{string.Join("; ", item_problems)}; the item is left out");
        return null;
    }

    private static List<Shop_Item.e_Shop_Toggle_Group> Read_Groups(Json_Object_Reader fields)
    {
        var groups = new List<Shop_Item.e_Shop_Toggle_Group>();
        foreach (var word in fields.Texts("groups", [], 0, Groups.Count, Max_Name_Length))
        {
            if (Groups.TryGetValue(word, out var group))
            {
                groups.Add(group);
            }
            else
            {
                // Goes to the item's own problems, so one unknown group leaves out the whole item
                // and not just that group.
                fields.Problem($"'groups' holds \"{word}\", which is none of {Json_Object_Reader.Quoted_List(Groups.Keys)}");
            }
        }

        return groups;
    }

    /// <summary>
    /// Null means the item has no look. The colour is read only once a model is found, and is white
    /// unless the file sets it.
    /// </summary>
    private static Wear_Look? Read_Look(Json_Object_Reader fields)
    {
        if (!fields.Try_Choice("look", Models, required: false, out var model))
        {
            return null;
        }

        return new Wear_Look(model, fields.Colour("colour", Color.White));
    }

    private static Reward_Design? Read_Reward(JsonElement entry, string where, List<string> problems)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{where}: a reward is an object {{ \"item\": ..., \"level\": ... }}; it is left out");
            return null;
        }

        // Works as in Read_Item: any problem drops the reward, and its problems are joined into
        // one entry.
        var reward_problems = new List<string>();
        var fields = new Json_Object_Reader(entry, where, reward_problems);
        fields.Check_Keys(Reward_Keys);
        fields.Find("item", required: true, out _);
        // The level is required, so leaving it out is a mistake and does not quietly mean level 0,
        // which is the first level.
        var reward = new Reward_Design(fields.Text("item", "", Max_Name_Length, may_be_empty: false), fields.Whole_Number("level", 0, 0, Max_Level, required: true));
        if (reward_problems.Count == 0)
        {
            return reward;
        }

        problems.Add($"{string.Join("; ", reward_problems)}; the reward is left out");
        return null;
    }

    /// <summary>
    /// Reports a wrong kind of value itself, so callers just skip the part. With "items": 5 the
    /// problem reads 'items' must be a list [...], not 5, and the shop list stays without items.
    /// </summary>
    private static bool Is_Array(Json_Object_Reader fields, string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            return true;
        }

        fields.Problem($"'{key}' must be a list [...], not {value.GetRawText()}");
        return false;
    }

    /// <summary>
    /// Maps each enum member's name to its value, so renaming a member changes what the file must
    /// say.
    /// </summary>
    private static Dictionary<string, T> Words<T>()
        where T : struct, Enum
    {
        // Ordinal comparison makes case count: "Stylish" is found in Tiers, "stylish" is not.
        var words = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<T>())
        {
            // Assigning by index tolerates two members that share a value: both print the same
            // name, and Add would throw on the second.
            words[value.ToString()] = value;
        }

        return words;
    }
}
