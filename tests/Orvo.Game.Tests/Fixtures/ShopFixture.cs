using Orvo.Engine.Core;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;
using State = Orvo.Game.Shop_Item.e_Item_State;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// A small shop: two hair items (one worn, removable), a locked crown, a level-locked skirt, a top
/// behind a video, a worn top that cannot come off, a hooded top that takes both the hair and the top
/// slots, and a pair of shoes for sale while another pair is worn. Every item but the crown has a look.
/// </summary>
internal static class ShopFixture
{
    public const int Shoe_Price = 300;
    public const int Skirt_Level = 7;

    public static readonly Shop_Item_Design[] Items =
    [
        Item("Red_Cap", State.In_Use, [Group.Hair], removable: true, look: Wear_Model.Sun_Hat),
        Item("Blue_Bob", State.Owned, [Group.Hair], look: Wear_Model.Bob),
        Item("Gold_Crown", State.Locked, [Group.Hair]),
        Item("Long_Skirt", State.Level_Locked, [Group.Lower_Wear], unlock_level: Skirt_Level, look: Wear_Model.Long_Skirt),
        Item("Video_Tee", State.RV_Locked, [Group.Upper_Wear], look: Wear_Model.Tee),
        Item("Plain_Tee", State.In_Use, [Group.Upper_Wear], look: Wear_Model.Star_Top),
        Item("Hood", State.Owned, [Group.Hair, Group.Upper_Wear], look: Wear_Model.Hoodie),
        Item("Star_Pumps", State.Buyable, [Group.Shoes], price: Shoe_Price, look: Wear_Model.Star_Shoes),
        Item("Sneaks", State.In_Use, [Group.Shoes], look: Wear_Model.Sneakers),
    ];

    public static Shop_Item_Design Item(
        string name,
        State state,
        Group[] groups,
        int price = 0,
        bool removable = false,
        int unlock_level = 0,
        bool watch_ads = true,
        Wear_Model? look = null) =>
        new(name, Shop_Item.e_Item_Tear.Stylish, groups, state, price, unlock_level, watch_ads, removable, look is { } model ? new Wear_Look(model, Color.White) : null);

    /// <summary>
    /// The game with this shop, playing a level file with a walker that wears it, a frame on: the
    /// walker dresses at its first update, under the loading cover.
    /// </summary>
    public static GameHarness Walking()
    {
        var game = FileLevel.Play("""{ "prefab": "can", "z": 4, "coins": 5 }, { "prefab": "wall", "z": 30 }""", game: builder => builder.ShopList(Items));
        game.Step();
        return game;
    }

    public static Shop_Item Item_Named(string name) => Orvo.Shop_Control.Get_Shop_Item_With_Name(name) ?? throw new InvalidOperationException($"No shop item {name}");

    /// <summary>The states of the active catalogue, in its order, as "name=state".</summary>
    public static string[] States() => [.. Orvo.Shop_Control.Get_Shop_Items().Select(static item => $"{item.Name}={item.State}")];

    /// <summary>Which of the walker's pieces show, by item name: every piece of each item shows or none does.</summary>
    public static string[] Worn_Pieces()
    {
        var wearing = Orvo.Player_Control!.Wearing_Control!;
        var shown = wearing.Wear_Items.Where(static piece => piece.GameObject.ActiveSelf).Select(static piece => piece.Name).Distinct().Order(StringComparer.Ordinal);
        return [.. shown];
    }
}
