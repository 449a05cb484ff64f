using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A dim cover over everything: a white disc with the pause sign, "PAUSED", and what brings the game
/// back. Dark enough that a panel's own words under it do not read through beside its title.
/// </summary>
public static class Pause_Cover_Builder
{
    private static readonly Color Dim = new(0.06f, 0.05f, 0.12f, 0.93f);
    private const float Disc_Size = 260f;
    private static readonly Vector2 Bar_Size = new(36f, 116f);
    private const float Bar_Gap = 34f;

    public static Pause_Cover Build(Transform parent)
    {
        var rect = Ui_Parts.Stretched(parent, "Pause_Cover");
        Ui_Parts.Paint(rect, Sprite.Rectangle, Dim, touchable: true);
        var disc = Ui_Parts.Element(rect.Transform, "Pause_Sign", Ui_Parts.Centre, new Vector2(0f, 220f), new Vector2(Disc_Size, Disc_Size));
        Ui_Parts.Paint(disc, Sprite.Circle, Ui_Look.Panel);
        Ui_Parts.Soft_Shadow(disc, drop: 12f, softness: 30f);
        foreach (var side in new[] { -1f, 1f })
        {
            var bar = Ui_Parts.Element(disc.Transform, "Bar", Ui_Parts.Centre, new Vector2(side * Bar_Gap, 0f), Bar_Size);
            Ui_Parts.Paint(bar, Sprite.Pill, Ui_Look.Video);
        }

        var title = Ui_Parts.Hud_Text(rect.Transform, "Title", "PAUSED", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, -10f), new Vector2(900f, 130f));
        title.OutlineWidth = 8f;
        Ui_Parts.Hud_Text(rect.Transform, "Advice", "CLICK THE WINDOW TO PLAY ON", Ui_Look.Small_Size, Ui_Parts.Centre, new Vector2(0f, -120f), new Vector2(900f, 60f));
        var cover = rect.GameObject.AddComponent<Pause_Cover>();
        rect.GameObject.SetActive(false);
        return cover;
    }
}
