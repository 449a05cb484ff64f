using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Audio;
using Orvo.Engine.Core;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// Puts the rhythm walk into a level scene: the walker at the start with feet that act on what they
/// enter, the start area over the whole screen, the music made for the level (ahead, when the game
/// expected it), the rig the game camera
/// follows, the walker's shadow with a darker spot under each foot, the cue that answers a swipe, the walker's wearables, and the walker's parts handed to the zones on the track.
/// </summary>
public static class Level_Walk_Builder
{
    private static readonly Vector2 Prompt_Size = new(900f, 140f);

    /// <summary>Canvas units from the start prompt up to the level's name above it.</summary>
    private const float Level_Number_Above = 120f;

    // Canvas units at the top of the screen that hold the counters, the progress bar and the settings button.
    private const float Hud_Band = 340f;

    /// <summary>
    /// Built before the track's objects: the walker's controller must take its animation at the level
    /// start before the zones, which read it then, do.
    /// </summary>
    public static Walker_Parts Build(Transform root, Player_Control player, Level_File file, string level_name, Level_Music_Cache music)
    {
        var start_area = Build_Start_Area(root);
        var parts = Walker_Builder.Build(root, file.Tempo, start_area);
        parts.Character.AddComponent<PlayerInteractions>();

        // Sweets that dress the walker reach its wearable pieces through the player.
        Walker_Wearables.Dress(parts.Character.Transform, Orvo.Shop_Control);
        player.Wearing_Control = parts.Character.AddComponent<Wearing_Control>();
        Step_With(parts.Left_Foot_Trigger);
        Step_With(parts.Right_Foot_Trigger);
        Build_Marker(root, parts.Left_Foot_Trigger);
        Build_Marker(root, parts.Right_Foot_Trigger);
        Build_Shadow(root, parts);
        Swipe_Cue_Builder.Build(root, parts);
        var controller = Build_Music(root, start_area, music.Take(level_name, file));
        parts.Character.GetComponent<AnimController>()!._music = controller;
        player.Camera_Target = Build_Camera_Rig(root, controller);
        return parts;
    }

    /// <summary>The same music for a level on every run, and another for every other level.</summary>
    public static int Music_Seed(string level_name)
    {
        var hash = 17;
        foreach (var letter in level_name)
        {
            hash = unchecked((hash * 31) + letter);
        }

        return hash;
    }

    private static void Step_With(GameObject foot) =>
        foot.AddComponent<Foot_Trigger>().Trigger = foot.GetComponent<SphereCollider>();

    /// <summary>
    /// The level's canvas lies over the touch surface and under the game's screens and popups (see
    /// <see cref="Canvas_Order"/>), so that the first touch below the counters that no screen or popup
    /// takes starts the walk; a touch on the band of counters starts nothing. The area hands its touches
    /// on to the game's input as the touch surface does, so a swipe begun on it still steers, and it lets
    /// touches through to the touch surface once the walk has begun.
    /// </summary>
    private static Tap_Button Build_Start_Area(Transform root)
    {
        var canvas = new GameObject("Level_Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = Canvas_Order.Level_Start_Area;
        canvas.AddComponent<RectTransform>().Stretch();
        var area = Ui_Parts.Stretched(canvas.Transform, "Start_Area");
        area.SizeDelta = new Vector2(0f, -Hud_Band);
        area.AnchoredPosition = new Vector2(0f, -Hud_Band / 2f);
        Ui_Parts.Paint(area, Sprite.Rectangle, Color.Clear, touchable: true);
        area.GameObject.AddComponent<Screen_Touch>();
        var tap_button = area.GameObject.AddComponent<Tap_Button>();
        var prompt = Ui_Parts.Hud_Text(area.Transform, "Tap_To_Start", "TAP TO START", Ui_Look.Title_Size, Ui_Parts.Centre, new Vector2(0f, -420f), Prompt_Size);
        Ui_Parts.Hud_Text(prompt.Transform, "Level_Number", "", Ui_Look.Number_Size, Ui_Parts.Centre, new Vector2(0f, Level_Number_Above), Prompt_Size)
            .GameObject.AddComponent<Level_Number_Text>();
        tap_button._text = prompt.GameObject;
        area.GameObject.AddComponent<Level_Start_Area>();
        return tap_button;
    }

    /// <summary>The darker spot where a foot meets the ground, inside the walker's shadow.</summary>
    private static void Build_Marker(Transform root, GameObject foot)
    {
        var marker = Level_Shapes.Child("Foot_Marker", root, new Vector3(0f, Soft_Shadow.Height + 0.008f, 0f), Vector3.Zero);
        Soft_Shadow.Add(marker, 0.26f, 0.34f, 0.3f, rings: 2);
        marker.AddComponent<Projection>()._foot = foot;
    }

    private static void Build_Shadow(Transform root, Walker_Parts parts)
    {
        var shadow = Level_Shapes.Child("Walker_Shadow", root, new Vector3(0f, Soft_Shadow.Height, 0f), Vector3.Zero);
        Soft_Shadow.Add(shadow, 1f, 1f, 0.45f, rings: 3);
        var follow = shadow.AddComponent<Ground_Shadow>();
        follow._leftFoot = parts.Left_Foot_Trigger;
        follow._rightFoot = parts.Right_Foot_Trigger;
    }

    private static MusicController Build_Music(Transform root, Tap_Button start_area, AudioClip song)
    {
        var music = new GameObject("Music", root);
        music.AddComponent<AudioSource>();
        var controller = music.AddComponent<MusicController>();
        controller._clip = song;
        controller._tapButton = start_area;
        return controller;
    }

    /// <summary>The game camera follows this rig, which glides along at the walker's pace from the start.</summary>
    private static GameObject Build_Camera_Rig(Transform root, MusicController music)
    {
        var start = new GameObject("Camera_Start", root);
        var rig = new GameObject("Camera_Rig", root);
        var follow = rig.AddComponent<CameraFollow>();
        follow._startPos = start;
        follow._music = music;
        return rig;
    }

    /// <summary>Hands the zones placed on the track the walker's shoes and animation.</summary>
    public static void Wire_Zones(Transform root, Walker_Parts parts)
    {
        foreach (var fever in root.GameObject.GetComponentsInChildren<FeverZone>(includeInactive: true))
        {
            fever._skateShoe = parts.Skates;
            fever._highHeels = parts.High_Heels;
        }

        var animator = parts.Character.GetComponent<Animator>();
        foreach (var speed in root.GameObject.GetComponentsInChildren<SpeedZone>(includeInactive: true))
        {
            speed._femaleAnimator = animator;
        }
    }
}
