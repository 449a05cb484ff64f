using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>A white card high on the screen: gold stars, "ALL LEVELS DONE!" and a line saying the levels start again. Touches pass through it.</summary>
public static class All_Levels_Done_Banner_Builder
{
    private static readonly Vector2 Card_Size = new(900f, 420f);
    private const float Star_Size = 110f;
    private const float Star_Pitch = 130f;

    public static All_Levels_Done_Banner Build(Transform parent)
    {
        var root = Ui_Parts.Screen_Root(parent, "All_Levels_Done_Banner");
        var motion = root.GetComponent<Appear_Motion>()!;
        motion.Canvas_Group.BlocksRaycasts = false;
        var card = Ui_Parts.Element(root.Transform, "Card", Ui_Parts.Centre, new Vector2(0f, 380f), Card_Size);
        Ui_Parts.Paint(card, Sprite.RoundedRectangle(Ui_Look.Panel_Radius), Ui_Look.Panel);
        Ui_Parts.Soft_Shadow(card, drop: 16f, softness: 40f);
        motion.Panel = card.Transform;
        for (var i = -1; i <= 1; i++)
        {
            // The middle star stands a little higher, as on a podium.
            var lift = i == 0 ? 20f : 0f;
            Ui_Parts.Icon(card.Transform, "Star", Sprite.Star, Ui_Parts.Top, new Vector2(i * Star_Pitch, -40f + lift), Star_Size, Ui_Look.Band_X5);
        }

        Ui_Parts.Text(card.Transform, "Title", "ALL LEVELS DONE!", Ui_Look.Title_Size, Ui_Parts.Top, new Vector2(0f, -170f), new Vector2(840f, 110f));
        Ui_Parts.Text(card.Transform, "Line", "The levels start again", Ui_Look.Body_Size, Ui_Parts.Top, new Vector2(0f, -290f), new Vector2(840f, 70f), Ui_Look.Ink_Soft);
        var banner = root.AddComponent<All_Levels_Done_Banner>();
        root.SetActive(false);
        return banner;
    }
}
