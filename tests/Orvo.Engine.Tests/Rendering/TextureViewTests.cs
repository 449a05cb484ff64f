/*
 * Checks how RenderQueue splits a world between the window and the cameras that draw into a
 * texture. PreviewStage builds the usual set-up, a loaded level with a window camera plus a walker
 * that a preview camera shows; a test changes something, collects a queue and compares its own
 * lists with those of its TextureViews. Single pictures take another path: they are requested from
 * World.Pictures and join TextureViews when TakePictures is called after Collect.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Rendering;

[Collection(AllocationCollection.Name)]
public sealed class TextureViewTests
{
    [Fact]
    public void A_preview_camera_draws_only_its_subject_and_the_window_leaves_the_subject_out()
    {
        var stage = new PreviewStage();

        var queue = stage.Collect();

        Assert.Same(stage.WindowCamera, queue.Camera);
        Assert.Equal(Level, Names(queue.Shapes));
        // The walker is the preview camera's Subject, so its whole subtree goes to the texture and
        // is taken out of the window's list.
        var view = Assert.Single(queue.TextureViews);
        Assert.Same(stage.Texture, view.Target);
        Assert.Equal(WalkerCopy, Names(view.Shapes));
        Assert.Equal(stage.PreviewCamera.Transform.Position, view.Viewpoint.Position);
    }

    [Fact]
    public void Particles_of_the_subject_go_with_it()
    {
        var stage = new PreviewStage();
        var sparkles = stage.Walker.AddComponent<ParticleSystem>();
        sparkles.Play();
        var level = stage.Test.Create("Burst").AddComponent<ParticleSystem>();
        level.Play();

        var queue = stage.Collect();

        Assert.Equal([level], queue.ParticleSystems);
        Assert.Equal([sparkles], queue.TextureViews[0].ParticleSystems);
    }

    private static readonly string[] Level = ["Track", "Sweet", "Sweet cherry"];
    private static readonly string[] WalkerCopy = ["Walker copy", "Walker head", "Walker hat"];

    public static TheoryData<string, string[], int, string[]> Changes => new()
    {
        // What the preview's set-up becomes; what the window draws (the main scene's copy comes before the
        // level's objects); how many textures, and what each holds. A copy whose camera is off is an object like any other.
        { "subject hidden", Level, 1, [] },
        { "camera disabled", [.. WalkerCopy, .. Level], 0, [] },
        { "texture released", [.. WalkerCopy, .. Level], 0, [] },
        { "no subject", [.. WalkerCopy, .. Level], 1, [.. WalkerCopy, .. Level] },
        { "camera inside its subject", Level, 1, WalkerCopy },
        { "second preview of the same subject", Level, 2, WalkerCopy },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_window_and_the_preview_draw_apart_whatever_the_set_up(string change, string[] window, int textures, string[] preview)
    {
        var stage = new PreviewStage();
        switch (change)
        {
            // The view stays, with nothing in it, so the texture count is still 1.
            case "subject hidden":
                stage.Walker.SetActive(false);
                break;
            // Without a working camera or texture the preview claims nothing, and the walker goes
            // back to the window.
            case "camera disabled":
                stage.PreviewCamera.Enabled = false;
                break;
            case "texture released":
                stage.Texture.Release();
                break;
            // A camera without a subject claims nothing either: both the window and the texture
            // get the full list.
            case "no subject":
                stage.PreviewCamera.Subject = null;
                break;
            case "camera inside its subject":
                stage.PreviewCamera.Transform.SetParent(stage.Walker.Transform);
                break;
            // Both cameras get the walker in full; one claim does not take it from the other.
            case "second preview of the same subject":
                var second = stage.Test.Create("Second preview").AddComponent<Camera>();
                second.TargetTexture = new RenderTexture(64, 64);
                second.Subject = stage.Walker;
                break;
        }

        var queue = stage.Collect();

        Assert.Same(stage.WindowCamera, queue.Camera);
        Assert.Equal(window, Names(queue.Shapes));
        // The count has to be checked by itself, since Assert.All passes on an empty list.
        Assert.Equal(textures, queue.TextureViews.Count);
        Assert.All(queue.TextureViews, view => Assert.Equal(preview, Names(view.Shapes)));
    }

    [Fact]
    public void A_texture_camera_never_takes_the_window_whatever_its_depth()
    {
        var stage = new PreviewStage();
        // A camera with a target texture is no candidate for the window: even with the highest
        // depth and the window camera off, it does not step in and Camera is null.
        stage.PreviewCamera.Depth = 100f;
        stage.WindowCamera.Enabled = false;

        var queue = stage.Collect();

        Assert.Null(queue.Camera);
        Assert.Single(queue.TextureViews);
    }

    [Fact]
    public void A_picture_is_drawn_once_of_an_inactive_piece_from_where_the_camera_stood_when_asked()
    {
        var stage = new PreviewStage();
        var piece = stage.Test.Create("Hat piece");
        piece.AddComponent<ShapeRenderer>();
        var brim = stage.Test.Create("Brim", piece.Transform);
        brim.AddComponent<ShapeRenderer>();
        var hiddenBow = stage.Test.Create("Hidden bow", piece.Transform);
        hiddenBow.AddComponent<ShapeRenderer>();
        // Turned off on its own, below the piece. The piece is inactive too but is drawn because
        // it was asked for, while this bow stays out.
        hiddenBow.SetActive(false);
        piece.SetActive(false);
        var icons = stage.Test.Create("Icon camera").AddComponent<Camera>();
        icons.Transform.Position = new Vector3(0f, 1f, -3f);
        icons.Background = Color.White.WithAlpha(0f);
        var texture = new RenderTexture(128, 128);

        Assert.Same(texture, stage.Test.World.Pictures.Request(piece, icons, texture));
        // Moved between request and drawing, so a viewpoint read late would show as (9, 9, 9).
        icons.Transform.Position = new Vector3(9f, 9f, 9f);
        var queue = stage.Collect();
        queue.TakePictures(stage.Test.World.Pictures);

        Assert.DoesNotContain("Hat piece", Names(queue.Shapes));
        // The picture follows the preview camera's view, which Collect had already added, so it is
        // the last item.
        var picture = queue.TextureViews[^1];
        Assert.Same(texture, picture.Target);
        Assert.Equal(["Hat piece", "Brim"], Names(picture.Shapes));
        Assert.Equal(new Vector3(0f, 1f, -3f), picture.Viewpoint.Position);
        Assert.Equal(Color.White.WithAlpha(0f), picture.Background);

        // A second round: the request was used up by the first, so only the preview's view
        // remains.
        queue.Collect(stage.Test.World);
        queue.TakePictures(stage.Test.World.Pictures);
        Assert.Equal(0, stage.Test.World.Pictures.PendingCount);
        Assert.Single(queue.TextureViews);
    }

    [Fact]
    public void A_picture_of_a_piece_destroyed_before_the_host_drew_it_is_dropped()
    {
        var stage = new PreviewStage();
        var piece = stage.Test.Create("Piece");
        piece.AddComponent<ShapeRenderer>();
        stage.Test.World.Pictures.Request(piece, stage.WindowCamera, new RenderTexture(32, 32));
        // Destroyed with the request still pending. TakePictures must drop the request too, not
        // just skip it, or the pending count would stay at 1.
        piece.Destroy();

        var queue = stage.Collect();
        queue.TakePictures(stage.Test.World.Pictures);

        Assert.Single(queue.TextureViews);
        Assert.Equal(0, stage.Test.World.Pictures.PendingCount);
    }

    [Fact]
    public void Collecting_a_frame_with_a_preview_allocates_nothing_once_the_lists_have_grown()
    {
        var stage = new PreviewStage();
        for (var i = 0; i < 50; i++)
        {
            stage.Test.Create($"Crate {i}").AddComponent<ShapeRenderer>();
            stage.Test.Create($"Hair {i}", stage.Walker.Transform).AddComponent<ShapeRenderer>();
        }

        var queue = stage.Collect();
        // Second warm-up pass over the same queue; the ten after it are measured. The walker's 3
        // shapes and 50 hairs make the 53 expected in the view, and the crates stay in the window.
        queue.Collect(stage.Test.World);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            queue.Collect(stage.Test.World);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(53, queue.TextureViews[0].Shapes.Count);
    }

    private static string[] Names(IEnumerable<ShapeRenderer> shapes) => [.. shapes.Select(static shape => shape.Name)];

    /// <summary>
    /// A level scene with a window camera, a track and a sweet, and in the main scene a walker copy
    /// (with a head and a hat) that a preview camera draws into a texture.
    /// </summary>
    private sealed class PreviewStage
    {
        /// <summary>
        /// Test and Texture are set by their initializers before this body runs, so both can be
        /// used here. The level is loaded first, and the walker is then added to the main scene.
        /// </summary>
        public PreviewStage()
        {
            Test.World.Scenes.Register("Level", scene =>
            {
                WindowCamera = new GameObject("Level camera", scene).AddComponent<Camera>();
                new GameObject("Track", scene).AddComponent<ShapeRenderer>();
                var sweet = new GameObject("Sweet", scene);
                sweet.AddComponent<ShapeRenderer>();
                new GameObject("Sweet cherry", sweet.Transform).AddComponent<ShapeRenderer>();
            });
            Test.World.Scenes.LoadSceneAsync("Level");
            // The load is asynchronous: the callback above has run, and WindowCamera is set, only
            // after these steps.
            Test.Step(2);

            Walker = Test.Create("Walker copy");
            Walker.AddComponent<ShapeRenderer>();
            var head = Test.Create("Walker head", Walker.Transform);
            head.AddComponent<ShapeRenderer>();
            Test.Create("Walker hat", head.Transform).AddComponent<ShapeRenderer>();
            PreviewCamera = Test.Create("Preview camera").AddComponent<Camera>();
            PreviewCamera.Transform.Position = new Vector3(0f, 1.5f, -4f);
            PreviewCamera.TargetTexture = Texture;
            PreviewCamera.Subject = Walker;
        }

        public TestWorld Test { get; } = new();

        public Camera WindowCamera { get; private set; } = null!;

        public GameObject Walker { get; }

        public Camera PreviewCamera { get; }

        public RenderTexture Texture { get; } = new(256, 320);

        /// <summary>
        /// Makes a new queue each time, so nothing from an earlier frame is left in it.
        /// </summary>
        public RenderQueue Collect()
        {
            var queue = new RenderQueue();
            queue.Collect(Test.World);
            return queue;
        }
    }
}
