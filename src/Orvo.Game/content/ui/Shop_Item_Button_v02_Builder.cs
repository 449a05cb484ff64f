using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The template of a tiered shop item button, in its tier's colour: a white tile with the item's
/// picture; a locked item lies under a veil with a padlock, a worn one wears a green tick, and the
/// shine lies over it all for the flash of a random unlock.
/// </summary>
public static class Shop_Item_Button_v02_Builder
{
    public const float Size = 300f;

    public static Prefab Prefab(Color tier_color) => new("Shop_Item_Button_v02", root => Build(root, tier_color));

    private static void Build(GameObject root, Color tier_color)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Ui_Parts.Centre, Ui_Parts.Centre, Vector2.Zero, new Vector2(Size, Size));
        Ui_Parts.Paint(rect, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), tier_color, touchable: true);
        Ui_Parts.Soft_Shadow(rect, drop: 6f, softness: 14f);
        var face = Ui_Parts.Stretched(root.Transform, "Face", 10f);
        Ui_Parts.Paint(face, Sprite.RoundedRectangle(Ui_Look.Panel_Radius - 6f), Ui_Look.Panel);
        var button = root.AddComponent<Shop_Item_Button_v02>();
        button.Item_Icon = Ui_Parts.Icon(root.Transform, "Item_Icon", Sprite.Star, Ui_Parts.Centre, Vector2.Zero, Size - 50f, tier_color);
        button.Owned_View = Ui_Parts.Stretched(root.Transform, "Owned_View").GameObject;
        button.In_Use_View = Shop_Parts.Worn_Tick(root.Transform);
        button.Locked_View = Shop_Parts.Locked_Veil(root.Transform, 10f).GameObject;
        button.Shine = Ui_Parts.Paint(Ui_Parts.Stretched(root.Transform, "Shine"), Sprite.RoundedRectangle(Ui_Look.Panel_Radius), new Color(1f, 1f, 1f, 0f));
        button.Shine.GameObject.SetActive(false);
        root.AddComponent<Button>().Clicked += button.Click_Button;
    }
}
