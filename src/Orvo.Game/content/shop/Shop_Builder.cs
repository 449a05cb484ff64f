using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The shop of the main scene from the catalogue: one list object per cohort under the shop, each
/// item an object of its own named after it, the level rewards of each cohort under the reward
/// control, and the prices the tiered shop and the bonus screen ask.
/// </summary>
public static class Shop_Builder
{
    public static Shop_Control Build_Shop(Scene scene, Shop_Catalogue catalogue)
    {
        var shop = new GameObject("Shop_Control", scene).AddComponent<Shop_Control>();
        shop.Shop_Lists = [.. catalogue.Lists.Select((list, index) => Shop_List(shop.Transform, list, index))];
        return shop;
    }

    public static Achievement_Control Build_Rewards(Scene scene, Shop_Catalogue catalogue)
    {
        var rewards = new GameObject("Achievement_Control", scene).AddComponent<Achievement_Control>();
        rewards.Achievement_Lists = [.. catalogue.Lists.Select((list, index) => Reward_List(rewards.Transform, list, index))];
        return rewards;
    }

    public static void Price_Screens(UI_Control ui, Shop_Catalogue catalogue)
    {
        for (var tier = 0; tier < catalogue.Unlock_Costs.Count; tier++)
        {
            ui.Shop_Screen_v02.Unlock_Costs[tier] = new Shop_Screen_v02.Tier_Unlock_Cost
            {
                Coins_Only = catalogue.Unlock_Costs[tier].Coins_Only,
                Coins_With_RV = catalogue.Unlock_Costs[tier].Coins_With_RV,
            };
        }

        ui.Bonus_Level_Screen.Ticket_Price = catalogue.Ticket_Price;
    }

    private static GameObject Shop_List(Transform shop, Shop_List_Design design, int index)
    {
        var list = new GameObject($"Shop_List_{index}", shop);
        foreach (var item in design.Items)
        {
            var shop_item = new GameObject(item.Name, list.Transform).AddComponent<Shop_Item>();
            shop_item.Item_Tier = item.Tier;
            shop_item.Toggle_Groups = [.. item.Groups];
            shop_item.State = item.State;
            shop_item.Price = item.Price;
            shop_item.Unlock_Level = item.Unlock_Level;
            shop_item.Watch_Ads = item.Watch_Ads;
            shop_item.Removable = item.Removable;
            shop_item.Look = item.Look;
        }

        return list;
    }

    private static Achievement_List Reward_List(Transform rewards, Shop_List_Design design, int index)
    {
        var list = new GameObject($"Achievement_List_{index}", rewards).AddComponent<Achievement_List>();
        list.Achievements = [.. design.Rewards.Select(static reward => new Unlock_Info { Shop_Item_Name = reward.Item, Unlock_Level = reward.Level })];
        return list;
    }
}
