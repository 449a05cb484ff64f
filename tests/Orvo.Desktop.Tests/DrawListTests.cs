/*
 * Builds small scenes in a World and checks which of their shapes end up in the draw list. Each
 * test places a camera and shapes, then Draws_Of collects them in a RenderQueue and filters them
 * through the camera's frustum and an optional haze depth. Tests find their own shape in the
 * result by its renderer, or count the draws of a whole track.
 */
using System.Numerics;
using Orvo.Desktop.Rendering;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Desktop.Tests;

/// <summary>
/// Which shapes the renderer submits to raylib, worked out as it does for a 540x960 window, but with no
/// window: a camera at the origin with a 60° view and a far plane at 150, looking along +z unless turned.
/// </summary>
public sealed class DrawListTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>
    /// Each row holds a description, the camera's yaw in degrees, position, size and whether the
    /// shape is drawn. At depth 10 the view reaches 10 * tan 30° = 5.77 up and down, but only 5.77
    /// * 540 / 960 = 3.25 to each side. So x = 3 is seen and x = 4 is not, while a shape 12 long
    /// centred on x = 8 starts at x = 2 and reaches in.
    /// </summary>
    public static TheoryData<string, float, Vector3, Vector3, bool> Cases => new()
    {
        { "straight ahead", 0f, new(0f, 0f, 10f), Vector3.One, true },
        { "behind the camera", 0f, new(0f, 0f, -10f), Vector3.One, false },
        { "behind, but reaching past the near plane", 0f, new(0f, 0f, -0.3f), Vector3.One, true },
        { "past the far plane", 0f, new(0f, 0f, 200f), Vector3.One, false },
        { "across the far plane", 0f, new(0f, 0f, 150.4f), Vector3.One, true },
        { "far out to the side", 0f, new(60f, 0f, 10f), Vector3.One, false },
        { "just inside the narrow side of the portrait view", 0f, new(3f, 0f, 10f), new(0.1f), true },
        { "just outside it, though inside the 60° a square window would show", 0f, new(4f, 0f, 10f), new(0.1f), false },
        { "just inside the top", 0f, new(0f, 5f, 10f), new(0.1f), true },
        { "just outside the bottom", 0f, new(0f, -7f, 10f), new(0.1f), false },
        { "outside, but long enough to reach in", 0f, new(8f, 0f, 10f), new(12f, 1f, 1f), true },
        { "ahead of a camera turned to +x", 90f, new(10f, 0f, 0f), Vector3.One, true },
        { "where the turned camera looked before", 90f, new(0f, 0f, 10f), Vector3.One, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shape_is_submitted_only_when_the_view_can_show_some_of_it(string where, float cameraYaw, Vector3 position, Vector3 size, bool submitted)
    {
        var world = new World(1, new Log());
        ShapeRenderer? shape = null;
        world.Scenes.CreateMainScene("View", scene =>
        {
            var eye = new GameObject("Camera", scene);
            // A positive turn about +y swings the view from +z towards +x, so at 90° a shape at x
            // = 10 is straight ahead.
            eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYaw * MathF.PI / 180f);
            eye.AddComponent<Camera>();
            var thing = new GameObject("Thing", scene);
            thing.Transform.Position = position;
            shape = thing.AddComponent<ShapeRenderer>();
            shape.Size = size;
        });

        var draws = Draws_Of(world);

        // The message names what happened, the opposite of what was expected: a shape that should
        // have been submitted "was left out".
        Assert.True(submitted == draws.Any(draw => draw.Renderer == shape), $"the shape {where} was {(submitted ? "left out" : "submitted")}");
    }

    /// <summary>
    /// With the haze at 130, a shape of size 1 at 130.7 has its near face at 130.2, still beyond;
    /// only its half diagonal of 0.87 brings it to 129.83, and the row expects it to be kept. The
    /// tree lies wholly beyond as well, at 136 or more, and stays because of its size.
    /// </summary>
    public static TheoryData<string, float, float, bool> Hazed_Cases => new()
    {
        { "a sweet short of the depth the haze takes it at", 129f, 1f, true },
        { "a sweet beyond it", 132f, 1f, false },
        { "a sweet beyond it, but reaching back before it", 130.7f, 1f, true },
        { "a tree beyond it, which may stand out against the sky", 140f, 4f, true },
    };

    [Theory]
    [MemberData(nameof(Hazed_Cases))]
    public void A_small_shape_wholly_beyond_the_haze_is_left_out_and_a_big_one_is_not(string what, float z, float size, bool submitted)
    {
        const float Hazed_Out_Depth = 130f;
        var world = new World(1, new Log());
        ShapeRenderer? shape = null;
        world.Scenes.CreateMainScene("Haze", scene =>
        {
            new GameObject("Camera", scene).AddComponent<Camera>();
            var thing = new GameObject("Thing", scene);
            thing.Transform.Position = new Vector3(0f, 0f, z);
            shape = thing.AddComponent<ShapeRenderer>();
            shape.Size = new Vector3(size);
        });

        Assert.True(submitted == Draws_Of(world, Hazed_Out_Depth).Any(draw => draw.Renderer == shape), $"{what} was {(submitted ? "left out" : "submitted")}");
        // Without a haze depth the same shape must be drawn, which proves that the haze and not
        // the far plane at 150 left it out.
        Assert.Contains(Draws_Of(world), draw => draw.Renderer == shape);
    }

    [Fact]
    public void Of_a_long_track_only_the_stretch_before_the_far_plane_is_submitted()
    {
        var world = new World(1, new Log());
        world.Scenes.CreateMainScene("Track", scene =>
        {
            var eye = new GameObject("Camera", scene);
            eye.Transform.Position = new Vector3(0f, 3f, -5f);
            // A positive turn about +x tips the view down by 15°, so its lower edge points 45°
            // down and even the sweet at z = 0, about 27° below the camera, is in view.
            eye.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 15f * MathF.PI / 180f);
            eye.AddComponent<Camera>();
            for (var z = 0; z < 1000; z++)
            {
                var sweet = new GameObject($"Sweet {z}", scene);
                sweet.Transform.Position = new Vector3((z % 3) - 1, 0.5f, z);
                sweet.AddComponent<ShapeRenderer>().Shape = Shape.Sphere;
            }
        });

        var draws = Draws_Of(world);

        // One sweet stands at each whole z, and the tilted far plane crosses their row near z =
        // 150, so about 150 of the 1000 are expected; the range leaves room for those at the edge.
        Assert.InRange(draws.Count, 140, 160);
        Assert.All(draws, draw => Assert.InRange(draw.World.Translation.Z, 0f, 150f));
    }

    /// <summary>
    /// Takes a world whose scene already has a camera, since the frustum is built from the one the
    /// queue collected. The default depth of infinity turns the haze off, as no shape lies beyond
    /// it.
    /// </summary>
    private static IReadOnlyList<ShapeDraw> Draws_Of(World world, float hazedOutDepth = float.PositiveInfinity)
    {
        var queue = new RenderQueue();
        queue.Collect(world);
        var list = new DrawList();
        // The aspect ratio needs the cast: 540 / 960 in whole numbers would be 0 instead of
        // 0.5625.
        list.Fill(queue.Shapes, ViewFrustum.Of(queue.Camera!, Width / (float)Height, Height), hazedOutDepth);
        return list.Draws;
    }
}
