using System.Numerics;
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Xunit.Abstractions;
using EngineColor = Orvo.Engine.Core.Color;
using Image = Orvo.Engine.Ui.Image;

namespace Orvo.Desktop.Tests;

/// <summary>
/// A camera drawing into a texture that a UI image shows, and a piece pictured once for a button, in
/// the real window: a stand-in shop over a stand-in level, built here only.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class PreviewWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // The preview fills the top left of the window, 270 × 360 pixels; the icon button sits at the bottom right.
    private const int PreviewRight = 270;
    private const int PreviewBottom = 360;
    private const int IconLeft = 380;
    private const int IconTop = 800;
    private const int Corner = 12;

    // The scroll view's viewport, in window pixels from the top left.
    private const int GridLeft = 40;
    private const int GridRight = 500;
    private const int GridTop = 200;
    private const int GridBottom = 680;

    private static readonly EngineColor Magenta = new(1f, 0f, 1f);
    private static readonly EngineColor Yellow = new(1f, 0.85f, 0f);
    private static readonly EngineColor Grass = new(0.2f, 0.7f, 0.2f);
    private static readonly EngineColor Teal = new(0f, 0.75f, 0.8f);

    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();
    private readonly WindowFrames _frames;

    public PreviewWindowTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
        _frames = new WindowFrames(desktop, _data, output, Width, Height);
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_preview_shows_its_subject_upright_in_its_image_the_window_does_not_and_a_pictured_piece_shows_on_its_button()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var picture = _frames.Draw("preview.png", _ =>
        {
            var world = Stand_In_Shop();
            world.Step(1f / 60f);
            return world;
        });
        static bool Is_Magenta(Raylib_cs.Color c) => c.R > 120 && c.B > 120 && c.G < 60;
        static bool Is_Yellow(Raylib_cs.Color c) => c.R > 150 && c.G > 120 && c.B < 60;
        static bool Is_Grass(Raylib_cs.Color c) => c.G > 100 && c.R < 110 && c.B < 110;
        static bool Is_Teal(Raylib_cs.Color c) => c.G > 100 && c.B > 100 && c.R < 60;

        // The walker copy stands right in front of the level's camera, yet only its preview shows it.
        var inPreview = picture.Count(0, 0, PreviewRight, PreviewBottom, Is_Magenta);
        Assert.True(inPreview > 2000, $"{inPreview} magenta pixels in the preview");
        Assert.Equal(inPreview, picture.Count(0, 0, Width, Height, Is_Magenta));

        // The preview holds its subject only: the level's grass, all round the copy in the window, is not in it
        // (inside the panel's rounded corners, where the window shows through).
        Assert.Equal(0, picture.Count(Corner, Corner, PreviewRight - Corner, PreviewBottom - Corner, Is_Grass));
        Assert.True(picture.Count(PreviewRight, PreviewBottom, Width, Height, Is_Grass) > 10000, "no grass in the window");

        // Lit by its own light, the body is one flat magenta; the level's sun would shade it.
        var flat = picture.Count(0, 0, PreviewRight, PreviewBottom, static c => c is { R: > 250, G: < 5, B: > 250 });
        Assert.True(flat > inPreview * 0.9, $"{flat} of {inPreview} magenta pixels are flat magenta");

        // Upright: the head is above the body.
        Assert.True(Mean_Row(picture, Is_Yellow) < Mean_Row(picture, Is_Magenta), "the preview is upside down");

        // The hat was pictured once from an inactive copy: it shows on the button and nowhere else.
        var onButton = picture.Count(IconLeft, IconTop, Width, Height, Is_Teal);
        Assert.True(onButton > 1000, $"{onButton} teal pixels on the button");
        Assert.Equal(onButton, picture.Count(0, 0, Width, Height, Is_Teal));
    }

    [Fact]
    public void A_grid_of_pictured_buttons_scrolled_half_a_row_is_cut_at_the_edges_of_its_viewport()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        var picture = _frames.Draw("grid.png", _ =>
        {
            var (world, view) = Stand_In_Grid();
            world.Step(1f / 60f);
            view.NormalizedPosition = 0.5f;
            return world;
        });
        static bool Is_Gold(Raylib_cs.Color c) => c.R > 200 && c.G is > 140 and < 215 && c.B < 90;
        static bool Is_Teal(Raylib_cs.Color c) => c.G > 100 && c.B > 100 && c.R < 60;

        // The viewport spans window pixels 40 to 500 across and 200 to 680 down; half a row is scrolled
        // away at its top and half a row shows at its bottom, cut along both edges.
        Assert.True(picture.Count(GridLeft, GridTop, GridRight, GridTop + 4, Is_Gold) > 100, "no button cut by the top edge");
        Assert.True(picture.Count(GridLeft, GridBottom - 4, GridRight, GridBottom, Is_Gold) > 100, "no button cut by the bottom edge");
        var gold = picture.Count(0, 0, Width, Height, Is_Gold);
        Assert.Equal(gold, picture.Count(GridLeft, GridTop, GridRight, GridBottom, Is_Gold));
        var teal = picture.Count(0, 0, Width, Height, Is_Teal);
        Assert.True(teal > 3000, $"{teal} teal pixels of pictured hats");
        Assert.Equal(teal, picture.Count(GridLeft, GridTop, GridRight, GridBottom, Is_Teal));
    }

    [Fact]
    public void Turning_the_mouse_wheel_towards_the_player_over_the_grid_scrolls_it_down_its_rows()
    {
        if (SkipWhen.Unavailable(_desktop.InputProblem, _output))
        {
            return;
        }

        using var window = InProcessWindow.Open(_desktop.Environment["DISPLAY"]!, Width, Height, _data.Path);
        var (world, view) = Stand_In_Grid();
        window.Show();
        var driver = GameWindowDriver.Find(_desktop.Environment);
        driver.FocusGame();
        var shot = _data.File("wheeled.png");
        window.Save_Frame(world, shot);

        // Each notch is a step of 120 canvas units of the 480 the rows overflow by. raylib keeps only the
        // last turn of the wheel that came between two frames, so the notches are turned a frame apart.
        foreach (var expected in new[] { 0.25f, 0.5f })
        {
            driver.Wheel((GridLeft + GridRight) / 2, (GridTop + GridBottom) / 2, -1);
            Assert.True(
                Poll.Until(() => { window.Save_Frame(world, shot); return view.NormalizedPosition >= expected; }, TimeSpan.FromSeconds(10)),
                $"scrolled to {view.NormalizedPosition}, not {expected}");
            Assert.Equal(expected, view.NormalizedPosition, 3);
        }
    }

    private static double Mean_Row(Picture picture, Func<Raylib_cs.Color, bool> matches)
    {
        var rows = new List<int>();
        for (var y = 0; y < PreviewBottom; y++)
        {
            rows.AddRange(Enumerable.Repeat(y, picture.Count(0, y, PreviewRight, y + 1, matches)));
        }

        return rows.Average();
    }

    /// <summary>
    /// A grass field seen by the level's camera, a walker copy (magenta body, yellow head) standing in
    /// its view, a preview camera drawing only the copy, and a canvas with the preview on a white panel
    /// and a button showing a teal hat pictured from an inactive copy.
    /// </summary>
    private static World Stand_In_Shop()
    {
        var world = new World(1, new Log());
        var scene = world.Scenes.CreateMainScene("Main", static _ => { });
        world.Ui.ScreenSize = new Vector2(Width, Height);

        var levelCamera = new GameObject("Level camera", scene).AddComponent<Camera>();
        levelCamera.Transform.Position = new Vector3(0f, 3f, -6f);
        levelCamera.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        Shape(new GameObject("Grass", scene).Transform, Engine.Rendering.Shape.Box, Grass, new Vector3(40f, 0.2f, 40f), new Vector3(0f, -0.1f, 0f));

        var copy = new GameObject("Walker copy", scene);
        Shape(copy.Transform, Engine.Rendering.Shape.Capsule, Magenta, new Vector3(0.6f, 1.2f, 0.4f), new Vector3(0f, 0.6f, 0f));
        Shape(new GameObject("Head", copy.Transform).Transform, Engine.Rendering.Shape.Sphere, Yellow, new Vector3(0.6f), new Vector3(0f, 1.55f, 0f));
        var preview = new GameObject("Preview camera", scene).AddComponent<Camera>();
        preview.Transform.Position = new Vector3(0f, 1f, -3f);
        preview.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        preview.FieldOfView = 40f;
        preview.TargetTexture = new RenderTexture(270, 360);
        preview.Subject = copy;
        // A flat white studio light, nothing like the level's sun: the copy shows its colours exactly.
        preview.Lighting = new RenderSettings { AmbientColor = EngineColor.White, AmbientIntensity = 1f, LightIntensity = 0f };

        var (hat, iconCamera) = Hat_To_Picture(scene);
        var icon = world.Pictures.Request(hat, iconCamera, new RenderTexture(128, 128));

        var canvas = new GameObject("Canvas", scene).AddComponent<Canvas>();
        var panel = Element("Panel", canvas.Transform, new Vector2(0f, 1920f - 720f), new Vector2(540f, 720f));
        panel.GameObject.AddComponent<Image>().Sprite = Sprite.RoundedRectangle(24f);
        var view = Element("Preview", panel.Transform, Vector2.Zero, new Vector2(540f, 720f));
        view.GameObject.AddComponent<Image>().Sprite = Sprite.Of(preview.TargetTexture);
        var button = Element("Item button", canvas.Transform, new Vector2(800f, 20f), new Vector2(260f, 260f));
        button.GameObject.AddComponent<Image>().Sprite = Sprite.RoundedRectangle(24f);
        button.GameObject.AddComponent<Button>();
        var item = Element("Item icon", button.Transform, new Vector2(30f, 30f), new Vector2(200f, 200f));
        item.GameObject.AddComponent<Image>().Sprite = Sprite.Of(icon);
        return world;
    }

    /// <summary>
    /// A white panel holding a vertical scroll view of twelve gold item buttons in three columns, each
    /// showing a teal hat pictured from one inactive copy, two and a half rows in view.
    /// </summary>
    private static (World World, ScrollView View) Stand_In_Grid()
    {
        var world = new World(1, new Log());
        var scene = world.Scenes.CreateMainScene("Main", static _ => { });
        world.Ui.ScreenSize = new Vector2(Width, Height);
        new GameObject("Camera", scene).AddComponent<Camera>();

        var (hat, iconCamera) = Hat_To_Picture(scene);

        var canvas = new GameObject("Canvas", scene).AddComponent<Canvas>();
        var root = Element("Scroll", canvas.Transform, new Vector2(2f * GridLeft, 1920f - (2f * GridBottom)), new Vector2(2f * (GridRight - GridLeft), 2f * (GridBottom - GridTop)));
        root.GameObject.AddComponent<Image>().Sprite = Sprite.RoundedRectangle(24f);
        var view = root.GameObject.AddComponent<ScrollView>();
        view.Axis = ScrollAxis.Vertical;
        var viewport = RectTransform.Create("Viewport", root.Transform);
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        content.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(920f, 0f));
        var grid = content.GameObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(260f, 320f);
        grid.Spacing = new Vector2(40f, 40f);
        grid.Padding = UiPadding.All(20f);
        grid.ChildAlignment = UiAlignment.UpperCenter;
        grid.FitContentHeight = true;
        view.Viewport = viewport;
        view.Content = content;
        for (var i = 0; i < 12; i++)
        {
            var button = Element($"Item {i}", content.Transform, Vector2.Zero, new Vector2(260f, 320f));
            button.GameObject.AddComponent<Image>().Sprite = Sprite.RoundedRectangle(24f);
            button.GameObject.GetComponent<Image>()!.Color = EngineColor.FromHex("#FFC83A");
            button.GameObject.AddComponent<Button>();
            var icon = Element("Icon", button.Transform, new Vector2(30f, 60f), new Vector2(200f, 200f));
            icon.GameObject.AddComponent<Image>().Sprite = Sprite.Of(world.Pictures.Request(hat, iconCamera, new RenderTexture(128, 128)));
        }

        return (world, view);
    }

    /// <summary>A teal hat on an inactive copy, and the camera it is pictured with, which never draws by itself.</summary>
    private static (GameObject Hat, Camera Camera) Hat_To_Picture(Scene scene)
    {
        var hat = new GameObject("Hat copy", scene);
        Shape(hat.Transform, Engine.Rendering.Shape.Cylinder, Teal, new Vector3(1f, 0.6f, 1f), Vector3.Zero);
        hat.SetActive(false);
        var camera = new GameObject("Icon camera", scene).AddComponent<Camera>();
        camera.Enabled = false;
        camera.Transform.Position = new Vector3(0f, 1f, -1.6f);
        camera.Transform.LookAt(Vector3.Zero);
        return (hat, camera);
    }

    private static void Shape(Transform transform, Shape shape, EngineColor colour, Vector3 size, Vector3 offset)
    {
        var renderer = transform.GameObject.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = colour;
        renderer.Size = size;
        renderer.Offset = offset;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Place(Vector2.Zero, Vector2.Zero, position, size);
        return rect;
    }
}
