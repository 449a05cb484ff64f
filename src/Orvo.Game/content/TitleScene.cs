using System.Numerics;
using Orvo.Engine.Audio;
using Orvo.Engine.Audio.Synthesis;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game.Content;

/// <summary>
/// The main scene for as long as the game's own is not composed here: the day sky, the title and a
/// PLAY button that chimes and says so in the log. There is no game behind it yet; it shows that the
/// window draws, that clicks arrive and that sound is heard.
/// </summary>
public static class TitleScene
{
    public const string Name = "Main";

    public const string PlayPressedMessage = "Play pressed";

    /// <summary>The centre of the PLAY button as a fraction of the window, from its bottom left.</summary>
    public static readonly Vector2 PlayButtonAnchor = new(0.5f, 0.3f);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        scene.World.Rendering.Sky = SkyMaterial.Day;

        // Looking up, so the sky's whole gradient fills the window behind the title.
        var camera = new GameObject("Main_Camera", scene);
        camera.AddComponent<Camera>();
        camera.Transform.LocalEulerAngles = new Vector3(-40f, 0f, 0f);
        var canvas = new GameObject("Canvas", scene);
        canvas.AddComponent<Canvas>();
        AddTitle(canvas.Transform);
        AddPlayButton(canvas.Transform);
    }

    private static void AddTitle(Transform canvas)
    {
        var title = RectTransform.Create("Title", canvas);
        title.Place(new Vector2(0.5f, 0.62f), Middle, Vector2.Zero, new Vector2(900f, 300f));
        var label = title.GameObject.AddComponent<TextLabel>();
        label.Text = "Orvo";
        label.FontSize = 240f;
        label.Color = Color.White;
        label.OutlineColor = Color.FromHex("#6A4C9C");
        label.OutlineWidth = 10f;
    }

    private static void AddPlayButton(Transform canvas)
    {
        var play = RectTransform.Create("Play_Button", canvas);
        play.Place(PlayButtonAnchor, Middle, Vector2.Zero, new Vector2(520f, 170f));
        var face = play.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.RoundedRectangle(48f);
        face.Color = Color.FromHex("#3CC76A");
        var button = play.GameObject.AddComponent<Button>();
        var chime = play.GameObject.AddComponent<AudioSource>();
        chime.Clip = Chime();

        var caption = RectTransform.Create("Label", play.Transform);
        caption.Stretch();
        var label = caption.GameObject.AddComponent<TextLabel>();
        label.Text = "PLAY";
        label.FontSize = 96f;
        label.Color = Color.White;

        button.Clicked += () =>
        {
            chime.Play();
            play.World.Log.Info(PlayPressedMessage);
        };
    }

    /// <summary>Two bell-like notes a fifth apart, the second struck just after the first.</summary>
    private static AudioClip Chime() =>
        new SoundRecipe()
            .Add(0f, Bell(Notes.Frequency("E5")))
            .Add(0.08f, Bell(Notes.Frequency("B5")))
            .Build("Play_Chime");

    // Struck, then left to ring out: a second's ring decays to a thousandth, so the tone's end is not heard as a click.
    private static Tone Bell(float frequency) =>
        Tone.Sine(frequency, 1f).Shaped(Envelope.Exponential(0.004f, 0.1f)).WithGain(0.5f);
}
