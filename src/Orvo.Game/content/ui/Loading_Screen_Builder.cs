using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>The fade over everything while a level loads: deep violet, with the game's name fading along.</summary>
public static class Loading_Screen_Builder
{
    public static Loading_Screen Build(Transform parent)
    {
        var rect = Ui_Parts.Stretched(parent, "Loading_Screen");
        var fade = Ui_Parts.Paint(rect, Sprite.Rectangle, Ui_Look.Loading);
        var title = Ui_Parts.Hud_Text(rect.Transform, "Title", "ORVO", Ui_Look.Logo_Size, Ui_Parts.Centre, new Vector2(0f, 80f), new Vector2(900f, 200f));
        title.OutlineWidth = 8f;
        var follower = title.GameObject.AddComponent<Fade_Follower>();
        follower.Source = fade;
        follower.Follower = title;
        return rect.GameObject.AddComponent<Loading_Screen>();
    }
}
