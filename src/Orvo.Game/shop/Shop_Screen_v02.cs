using Orvo.Engine.Json;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The tiered shop screen: random unlocks within a tier, for coins alone or for coins and a video,
/// each kind priced from its tier's base and dearer with every unlock made in that tier.
/// </summary>
public sealed class Shop_Screen_v02 : Component
{
    /// <summary>The base prices of a tier's two kinds of random unlock.</summary>
    public sealed class Tier_Unlock_Cost
    {
        public int Coins_Only;
        public int Coins_With_RV;
    }

    /// <summary>The saved record, stored under "Shop_Screen_v02_Data".</summary>
    public sealed class Shop_Screen_Data
    {
        public int[] Unlock_Counts = new int[Tier_Count];
    }

    private static readonly int Tier_Count = Enum.GetValues<Shop_Item.e_Item_Tear>().Length;

    /// <summary>One entry per tier, indexed by <see cref="Shop_Item.e_Item_Tear"/>.</summary>
    public Tier_Unlock_Cost[] Unlock_Costs = [.. Enumerable.Range(0, Tier_Count).Select(static _ => new Tier_Unlock_Cost())];

    // Growth of a price with each unlock made in its tier, as a share of the base price.
    private const float Unlock_Cost_Increase = 0.5f;

    // The tier on show: the first, until the screen has its tier tabs.
    private readonly int Current_Tier = 0;
    private int[] Unlock_Counts = new int[Tier_Count];

    /// <summary>The price of the next coins-only unlock in the current tier.</summary>
    public int Current_Coins_Only_Cost => Unlock_Cost(Unlock_Costs[Current_Tier].Coins_Only);

    /// <summary>The price of the next coins-and-video unlock in the current tier.</summary>
    public int Current_Coins_With_RV_Cost => Unlock_Cost(Unlock_Costs[Current_Tier].Coins_With_RV);

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public string Get_Save_Data() => JsonRecords.ToJson(new Shop_Screen_Data { Unlock_Counts = Unlock_Counts });

    /// <summary>
    /// False when a text was saved but cannot be read. A list of counts of another length than the
    /// tiers cannot come from this game's own saving: the counts of the tiers it has are kept, a
    /// missing tier counts 0, and the rest is dropped, so every tier still has a count.
    /// </summary>
    public bool Set_Save_Data(string data_str)
    {
        if (data_str.Length == 0)
        {
            return true;
        }

        if (!JsonRecords.TryFromJson<Shop_Screen_Data>(data_str, World.Log, out var data) || data.Unlock_Counts is null)
        {
            return false;
        }

        if (data.Unlock_Counts.Length != Tier_Count)
        {
            World.Log.Warning($"Shop_Screen_v02: the saved unlock counts are {data.Unlock_Counts.Length}, not one for each of the {Tier_Count} tiers; the counts of the tiers there are kept.");
        }

        Unlock_Counts = new int[Tier_Count];
        Array.Copy(data.Unlock_Counts, Unlock_Counts, Math.Min(Tier_Count, data.Unlock_Counts.Length));
        return true;
    }

    /// <summary>Worked in 32-bit floats and truncated, so a base of 75 runs 75, 112, 150, 187.</summary>
    private int Unlock_Cost(int base_price) => (int)(base_price + (Unlock_Cost_Increase * base_price * Unlock_Counts[Current_Tier]));
}
