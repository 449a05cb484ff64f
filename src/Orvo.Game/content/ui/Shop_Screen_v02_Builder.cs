using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Group = Orvo.Game.Shop_Item.e_Shop_Toggle_Group;

namespace Orvo.Game;

/// <summary>
/// The tiered shop over the level: the coins and a close at the top on the shops' opaque ground, the live preview of the walker,
/// a tab for each body slot, the three tier tabs on their menus of item buttons, and at the bottom
/// the two random-unlock buttons. A backdrop under it all takes every press, so none reaches the
/// level's start area below.
/// </summary>
public static class Shop_Screen_v02_Builder
{
    private const float Width = 1000f;
    private const float Item_Size = 300f;
    private const float Menu_Height = 380f;
    private const float Tab_Height = 120f;
    private const float Tier_Tab_Height = 110f;

    private static readonly (string Caption, Group Group)[] Categories =
    [
        ("HAIR", Group.Hair),
        ("TOPS", Group.Upper_Wear),
        ("LEGS", Group.Lower_Wear),
        ("SHOES", Group.Shoes),
        ("TATTOO", Group.Tatoo),
        ("STEPS", Group.Foot_FX),
    ];

    private static readonly string[] Tier_Names = ["STYLISH", "GLAMOUR", "VIP"];

    /// <summary>Each tier's menu and tab colour: candy pink, violet, gold.</summary>
    private static readonly Color[] Tier_Colors = [Color.FromHex("#FF8FB8"), Color.FromHex("#A98BF5"), Color.FromHex("#FFC53D")];

    public static Shop_Screen_v02 Build(Transform parent)
    {
        var root = Shop_Parts.Screen(parent, "Shop_Screen_v02");
        var screen = root.AddComponent<Shop_Screen_v02>();
        Shop_Parts.Header(root.Transform, "SHOP", screen.Hide);
        Shop_Parts.Preview(root.Transform, new Vector2(Width, 640f));
        screen.Category_Groups = [.. Categories.Select(static category => new Shop_Screen_v02.Category_Group { Group = [category.Group] })];
        screen.Category_Buttons = Category_Tabs(root.Transform, screen);
        Tiers(root.Transform, screen);
        screen.Unlock_Buttons = Unlock_Buttons(root.Transform, screen);
        root.SetActive(false);
        return screen;
    }

    private static Category_Buttons_v02 Category_Tabs(Transform root, Shop_Screen_v02 screen)
    {
        var strip = Ui_Parts.Element(root, "Category_Buttons", Ui_Parts.Top, new Vector2(0f, -840f), new Vector2(Width, Tab_Height));
        var tabs = strip.GameObject.AddComponent<Category_Buttons_v02>();
        tabs.Active_BG = Ui_Look.Video;
        tabs.Inactive_BG = Ui_Look.Skip;
        var pitch = Width / Categories.Length;
        tabs.Buttons = [.. Categories.Select((category, index) => Category_Tab(strip.Transform, category.Caption, index, pitch, screen))];
        return tabs;
    }

    private static Image Category_Tab(Transform strip, string caption, int index, float pitch, Shop_Screen_v02 screen)
    {
        var tab = Ui_Parts.Element(strip, caption + "_Tab", Ui_Parts.Top_Left, new Vector2((index * pitch) + 6f, 0f), new Vector2(pitch - 12f, Tab_Height));
        var image = Ui_Parts.Paint(tab, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Skip, touchable: true);
        Ui_Parts.Soft_Shadow(tab, drop: 8f, softness: 18f);
        Ui_Parts.Hud_Text(tab.Transform, "Caption", caption, Ui_Look.Small_Size, Ui_Parts.Centre, Vector2.Zero, new Vector2(pitch - 24f, Tab_Height));
        Pressable(tab, () => screen.Category_Button_Clicked(index));
        return image;
    }

    /// <summary>
    /// The tier tabs sit on the menus' top edge, the chosen one raised; each tier has its own menu on a
    /// background of its colour, and its own item button template.
    /// </summary>
    private static void Tiers(Transform root, Shop_Screen_v02 screen)
    {
        var strip = Ui_Parts.Element(root, "Tier_Buttons", Ui_Parts.Top, new Vector2(0f, -920f), new Vector2(Width, 600f));
        var tier_tabs = strip.GameObject.AddComponent<Tier_Buttons_v02>();
        var pitch = Width / Tier_Names.Length;
        tier_tabs.Buttons = [.. Tier_Names.Select((name, tier) => Tier_Tab(strip.Transform, name, tier, pitch, screen))];
        screen.Tier_Buttons = tier_tabs;
        var menus = Enumerable.Range(0, Tier_Names.Length).Select(tier => Menu(strip.Transform, tier)).ToArray();
        screen.Backgrounds = [.. menus.Select(static menu => menu.Background)];
        screen.Shop_Menu_Groups = [.. menus.Select(static menu => menu.Group)];
        screen.Scroll_Rects = [.. menus.Select(static menu => menu.Scroll)];
        screen.Shop_Menu_Contents = [.. menus.Select(static menu => menu.Content)];
        screen.Item_Button_Prefabs = [.. Enumerable.Range(0, Tier_Names.Length).Select(static tier => Shop_Item_Button_v02_Builder.Prefab(Tier_Colors[tier]))];
    }

    private static RectTransform Tier_Tab(Transform strip, string name, int tier, float pitch, Shop_Screen_v02 screen)
    {
        var tab = Ui_Parts.Element(strip, name + "_Tab", Ui_Parts.Top_Left, new Vector2((tier * pitch) + 10f, -70f), new Vector2(pitch - 20f, Tier_Tab_Height));
        Ui_Parts.Paint(tab, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Tier_Colors[tier], touchable: true);
        Ui_Parts.Hud_Text(tab.Transform, "Caption", name, Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -14f), new Vector2(pitch - 40f, 70f));
        Pressable(tab, () => screen.Tier_Button_Clicked(tier));
        return tab;
    }

    private static (GameObject Background, GameObject Group, ScrollView Scroll, Transform Content) Menu(Transform strip, int tier)
    {
        var background = Ui_Parts.Element(strip, Tier_Names[tier] + "_Background", Ui_Parts.Top, new Vector2(0f, -160f), new Vector2(Width, Menu_Height + 40f));
        Ui_Parts.Paint(background, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Tier_Colors[tier]);
        var group = Ui_Parts.Element(strip, Tier_Names[tier] + "_Menu", Ui_Parts.Top, new Vector2(0f, -180f), new Vector2(Width - 40f, Menu_Height));
        Ui_Parts.Paint(group, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel, touchable: true);
        var (scroll, content) = Shop_Parts.Sideways_List(group, Menu_Height);
        return (background.GameObject, group.GameObject, scroll, content);
    }

    /// <summary>Both prices side by side, coins alone in gold and coins with a video in violet, over the play-more text that takes their place.</summary>
    private static Unlock_Buttons_v02 Unlock_Buttons(Transform root, Shop_Screen_v02 screen)
    {
        var area = Ui_Parts.Element(root, "Unlock_Buttons", Ui_Parts.Bottom, new Vector2(0f, 90f), new Vector2(Width, 240f));
        var buttons = area.GameObject.AddComponent<Unlock_Buttons_v02>();
        Ui_Parts.Hud_Text(area.Transform, "Caption", "UNLOCK A RANDOM ITEM", Ui_Look.Small_Size, Ui_Parts.Top, Vector2.Zero, new Vector2(Width, 50f));
        var coins = Ui_Parts.Button(area.Transform, "Coins_Only_Button", Button_Kind.Coins, "0", screen.Unlock_With_Coins_Only_Clicked, Ui_Parts.Bottom_Left, Vector2.Zero, new Vector2(480f, 170f));
        var video = Ui_Parts.Button(area.Transform, "Coins_With_RV_Button", Button_Kind.Video, "0", screen.Unlock_With_Coins_And_RV_Clicked, Ui_Parts.Bottom_Right, Vector2.Zero, new Vector2(480f, 170f));
        buttons.Coins_Only_Button = coins.GameObject;
        buttons.Coins_With_RV_Button = video.GameObject;
        buttons.Coins_Only_Text = Price_Label(coins);
        buttons.Coins_With_RV_Text = Price_Label(video);
        buttons.Play_More_Text = Ui_Parts.Hud_Text(area.Transform, "Play_More_Text", "PLAY LEVELS TO EARN COINS", Ui_Look.Body_Size, Ui_Parts.Bottom, new Vector2(0f, 40f), new Vector2(Width, 100f)).GameObject;
        return buttons;
    }

    /// <summary>The price, followed by a coin: the video button's price is paid in coins too.</summary>
    private static TextLabel Price_Label(Button button)
    {
        Ui_Parts.Icon(button.Transform, "Coin_Icon", Sprite.Coin, Ui_Parts.Centre, Vector2.Zero, 72f);
        return button.Transform.Find("Label")!.GameObject.GetComponent<TextLabel>()!;
    }

    private static void Pressable(RectTransform rect, Action pressed)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.Clicked += pressed;
        rect.GameObject.AddComponent<Press_Feedback>();
    }
}
