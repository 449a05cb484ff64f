using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// A tutorial hint, placed like a band that leaves the road as it is: the hint shows while the walker
/// is inside. "tap" is the hand swinging over the start prompt until the first touch, before the walk.
/// A line of advice stands where the game screen's hints do, low on the screen, below the walker.
/// "hold" teaches the stepping character's hold and release while the character stands on its band.
/// </summary>
internal sealed class Hint_Prefab() : Zone_Prefab("hint", null)
{
    public const string Tap = "tap";
    public const string Hold = "hold";

    /// <summary>Every hint a file can show, by the word the file uses.</summary>
    public static readonly IReadOnlyDictionary<string, string> Shows = By_Word([Tap, Hold, "swipe", "ticket", "multiply", "fever", "wide"]);

    // The hints that are a line of advice of the level's own.
    private static readonly Dictionary<string, string> Advice_Lines = new(StringComparer.Ordinal)
    {
        ["multiply"] = "EVERY BLOCK MULTIPLIES YOUR COINS!",
        ["fever"] = "SKATES AHEAD: TRIPLE SPEED!",
        ["wide"] = "THE ROAD IS WIDE: SWIPE RIGHT!",
    };

    private const string Hold_Advice = "HOLD TO LIFT, LET GO TO STEP!";

    private static readonly string[] Hint_Keys = ["show", "length"];

    private static readonly Vector2 Advice_Box = new(1000f, 90f);

    // The hand swings from here to the same distance on the other side, under the start prompt.
    private static readonly Vector2 Hand_Start = new(-200f, -760f);
    private const float Hand_Size = 200f;

    public override IReadOnlyList<string> Keys => Hint_Keys;

    public override IReadOnlyList<string> Required_Keys => ["show"];

    /// <summary>The hint a placement shows, "" for another prefab; the tap hint shows before the walk, so a length says nothing.</summary>
    public static string Read_Show(Json_Object_Reader fields)
    {
        var show = fields.Choice("show", Shows, "");
        if (show == Tap && fields.Has("length"))
        {
            fields.Problem($"'length' does not apply to the hint \"{Tap}\": it shows until the first touch");
        }

        return show;
    }

    public override GameObject Build(Transform parent, Level_Placement placement) => placement.Show switch
    {
        Tap => Build_Hand(parent),
        Hold => Build_Step_Hint(parent, placement),
        _ => base.Build(parent, placement),
    };

    protected override Zone Add_Zone(GameObject volume, Level_Placement placement)
    {
        var zone = volume.AddComponent<HintZone>();
        zone.Hint = placement.Show switch
        {
            "swipe" => HintZone.e_Hint.Swipe,
            "ticket" => HintZone.e_Hint.Ticket,
            _ => HintZone.e_Hint.Advice,
        };
        return zone;
    }

    protected override void Decorate(GameObject zone, Level_Placement placement)
    {
        if (!Advice_Lines.TryGetValue(placement.Show, out var advice))
        {
            return;
        }

        var line = Ui_Parts.Hud_Text(Hint_Canvas(zone.Transform), "Advice", advice, Ui_Look.Body_Size, Ui_Parts.Bottom, Tutorial_Elements_Builder.Advice_Line, Advice_Box).GameObject;
        line.SetActive(false);
        foreach (var hint in zone.GetComponentsInChildren<HintZone>())
        {
            hint._advice = line;
        }
    }

    /// <summary>The stepping character's hint: the line shows while the character stands on the band.</summary>
    private GameObject Build_Step_Hint(Transform parent, Level_Placement placement)
    {
        var hint = Level_Shapes.Child(Name + "_" + Hold, parent, new Vector3(0f, 0f, placement.Z), Vector3.Zero);
        var line = Ui_Parts.Hud_Text(Hint_Canvas(hint.Transform), "Advice", Hold_Advice, Ui_Look.Body_Size, Ui_Parts.Bottom, Tutorial_Elements_Builder.Advice_Line, Advice_Box).GameObject;
        line.SetActive(false);
        var step_hint = hint.AddComponent<Step_Hint>();
        step_hint.Length = placement.Length;
        step_hint.Advice = line;
        return hint;
    }

    private GameObject Build_Hand(Transform parent)
    {
        var hint = new GameObject(Name + "_" + Tap, parent);
        var hand = Ui_Parts.Icon(Hint_Canvas(hint.Transform), "Hand", Sprite.Hand, Ui_Parts.Centre, Hand_Start, Hand_Size);
        hand.GameObject.AddComponent<Hand>();
        return hint;
    }

    private static Dictionary<string, string> By_Word(string[] words)
    {
        var by_word = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var word in words)
        {
            by_word.Add(word, word);
        }

        return by_word;
    }

    /// <summary>The level's own canvas over its start area and under the game's screens, touched nowhere: touches go on to the start area below.</summary>
    private static Transform Hint_Canvas(Transform parent)
    {
        var canvas = new GameObject("Hint_Canvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = Canvas_Order.Level_Hints;
        canvas.AddComponent<RectTransform>().Stretch();
        return canvas.Transform;
    }
}
