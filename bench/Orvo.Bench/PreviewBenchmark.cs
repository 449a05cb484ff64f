using System.Diagnostics;
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;
using Orvo.Game;
using Image = Orvo.Engine.Ui.Image;

namespace Orvo.Bench;

/// <summary>
/// What a live preview of the walker costs a frame in the real window: the third level of the order
/// five seconds into the bot's walk, drawn whole (sky, shapes, particles and the HUD) as the window
/// draws it, with and without a shop-sized preview of a copy of the walker drawn into a texture and
/// shown by a UI image, in turns in the same run. Needs a display; under xvfb-run it measures the
/// software GL a headless machine has.
/// </summary>
internal static class PreviewBenchmark
{
    private const string Figure = "preview_frame_vs_plain_frame";
    private const int WalkedLevel = 2;
    private const int WarmUpFrames = 10;
    private const int Rounds = 4;
    private const int FramesPerRound = 25;

    // The shop's preview: the top three quarters of the canvas' width, three quarters as wide as tall.
    private static readonly Vector2 Preview_Size = new(810f, 1080f);

    public static void Run(FigureWriter figures)
    {
        using var window = BenchWindow.Open(figures, Figure);
        if (window is null)
        {
            return;
        }

        using var renderers = new WindowRenderers(window.Log);
        var world = DrawCostBenchmark.Walking(ShippedLevel.At(WalkedLevel)).World;
        var (preview, shown) = Add_Preview(world);

        var plain = new FrameCost();
        var previewed = new FrameCost();
        Show(preview, shown, false);
        Draw(world, renderers, WarmUpFrames);
        Show(preview, shown, true);
        Draw(world, renderers, WarmUpFrames);
        for (var round = 0; round < Rounds; round++)
        {
            Show(preview, shown, false);
            plain += Draw(world, renderers, FramesPerRound);
            Show(preview, shown, true);
            previewed += Draw(world, renderers, FramesPerRound);
        }

        figures.Write("plain_frame_ms", plain.WallMilliseconds, "0.0");
        figures.Write("plain_frame_cpu_ms", plain.CpuMilliseconds, "0.0");
        figures.Write("preview_frame_ms", previewed.WallMilliseconds, "0.0");
        figures.Write("preview_frame_cpu_ms", previewed.CpuMilliseconds, "0.0");
        figures.Write(Figure, previewed.CpuMilliseconds / plain.CpuMilliseconds, "0.00");
        figures.Write("preview_shapes", preview.Subject!.GetComponentsInChildren<ShapeRenderer>().Count, "0");
    }

    /// <summary>
    /// A copy of every shape the level's walker shows, as it stands, set up far beside the track with a
    /// camera drawing it into a texture, and a canvas over the HUD whose image shows that texture.
    /// </summary>
    private static (Camera Preview, GameObject Shown) Add_Preview(World world)
    {
        var main = world.Scenes.Loaded[0];
        var walker = Find_Walker(world);
        var stage = new GameObject("Preview stage", main);
        var copy = new GameObject("Walker copy", stage.Transform);
        var from = walker.Transform.Position;
        var to = new Vector3(200f, 0f, 0f);
        foreach (var shape in walker.GetComponentsInChildren<ShapeRenderer>())
        {
            shape.CopyAt(copy.Transform, to + (shape.Transform.Position - from));
        }

        var camera = new GameObject("Preview camera", stage.Transform).AddComponent<Camera>();
        camera.Transform.Position = to + new Vector3(0f, 1.2f, -3.2f);
        camera.Transform.LookAt(to + new Vector3(0f, 0.9f, 0f));
        camera.FieldOfView = 40f;
        camera.TargetTexture = new RenderTexture((int)(Preview_Size.X / 2f), (int)(Preview_Size.Y / 2f));
        camera.Subject = copy;

        var canvas = new GameObject("Preview canvas", main).AddComponent<Canvas>();
        canvas.SortOrder = 100;
        var image = RectTransform.Create("Preview", canvas.Transform);
        image.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -200f), Preview_Size);
        image.GameObject.AddComponent<Image>().Sprite = Sprite.Of(camera.TargetTexture);
        return (camera, canvas.GameObject);
    }

    private static GameObject Find_Walker(World world)
    {
        foreach (var scene in world.Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<AnimController>() is { } walker)
                {
                    return walker.GameObject;
                }
            }
        }

        throw new InvalidOperationException("the level has no walker");
    }

    private static void Show(Camera preview, GameObject shown, bool on)
    {
        preview.Enabled = on;
        shown.SetActive(on);
    }

    private static FrameCost Draw(World world, WindowRenderers renderers, int frames)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            renderers.Draw(world);
        }

        process.Refresh();
        return new FrameCost(frames, watch.Elapsed, process.TotalProcessorTime - cpu);
    }
}
