/*
 * Checks how a scene's shapes are sorted for drawing: opaque ones into batches that share colour,
 * mesh and facing, see-through ones into a list apart. Each test builds a world with Row_Of_Boxes,
 * may alter some boxes, runs Gather and reads the result through Places or the world matrices.
 * Gather makes its queue and draw list anew but refills the ShapeBatches passed in, so a test that
 * gathers twice also covers what that object keeps in between.
 */
using System.Numerics;
using Orvo.Desktop.Rendering;
using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Desktop.Tests;

/// <summary>
/// What the renderer hands to raylib's draw calls, gathered as it gathers a frame for a 540x960 window,
/// but with no window: a camera at the origin looking along +z with a far plane at 150, and a row of
/// red boxes ahead of it, each its own object, as a level places its sweets.
/// </summary>
public sealed class ShapeBatchesTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Color Red = new(0.9f, 0.2f, 0.2f);
    private static readonly Color Yellow = new(0.95f, 0.8f, 0.2f);

    [Fact]
    public void Equal_shapes_in_view_go_into_one_batch_in_scene_order_and_those_out_of_view_into_none()
    {
        // The box at 200 lies past the far plane and the one at -5 behind the camera, so three of
        // the five remain.
        var (world, _) = Row_Of_Boxes(10f, 20f, 30f, 200f, -5f);
        var batches = new ShapeBatches();

        Gather(world, batches);

        var batch = Assert.Single(batches.Opaque);
        Assert.Equal(Red, batch.Color);
        Assert.Equal([10f, 20f, 30f], Places(batch));
    }

    /// <summary>The window and a texture (a shop's preview) gather in turn into the same batches: neither lets the other's go.</summary>
    [Fact]
    public void A_batch_is_kept_while_another_gathering_draws_in_between()
    {
        var (boxes, _) = Row_Of_Boxes(10f, 20f);
        var (other, yellow) = Row_Of_Boxes(30f);
        // The recolouring leaves the middle gathering with no red box, so the red batch has to
        // outlive a round in which nothing joins it.
        yellow[0].Color = Yellow;
        var batches = new ShapeBatches();
        Gather(boxes, batches);
        var kept = Assert.Single(batches.Opaque);

        Gather(other, batches);
        Gather(boxes, batches);

        Assert.Same(kept, Assert.Single(batches.Opaque));
    }

    [Fact]
    public void Each_colour_mesh_detail_and_facing_has_a_batch_of_its_own()
    {
        // Six boxes make five batches: the last, at 50, stays a plain red box and joins the first
        // one's batch.
        var (world, boxes) = Row_Of_Boxes(10f, 20f, 30f, 40f, 140f, 50f);
        boxes[1].Color = Yellow;
        boxes[2].Shape = Shape.Cylinder;
        // One negative axis turns the box inside out, which reverses the winding of its triangles;
        // it therefore can't share a batch with unmirrored boxes.
        boxes[3].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // The same shape and colour as the box at 30, but at 140: only the distance can give it
        // another mesh.
        boxes[4].Shape = Shape.Cylinder;
        var batches = new ShapeBatches();

        Gather(world, batches);

        Assert.Equal(
            [(Red, false, 10f), (Yellow, false, 20f), (Red, false, 30f), (Red, true, 40f), (Red, false, 140f)],
            batches.Opaque.Select(batch => (batch.Color, batch.IsMirrored, Places(batch)[0])));
        Assert.Equal([10f, 50f], Places(batches.Opaque[0]));
        Assert.NotEqual(batches.Opaque[2].Mesh, batches.Opaque[4].Mesh);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the change to the middle box, and the colour
    /// and z it must then be drawn with. A null colour means that it must not be drawn, and its z
    /// is not read.
    /// </summary>
    public static TheoryData<string, Action<ShapeRenderer>, Color?, float> Changes => new()
    {
        { "moved", box => box.Transform.Position = new Vector3(0f, 0f, 25f), Red, 25f },
        { "turned yellow", box => box.Color = Yellow, Yellow, 20f },
        { "flattened in place", box => box.BlendWeight = ShapeRenderer.MaxBlendWeight, Red, 20f },
        { "its object deactivated", box => box.GameObject.SetActive(false), null, 0f },
        { "its renderer disabled", box => box.Enabled = false, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_shape_changed_between_frames_is_drawn_as_it_is_now(string change, Action<ShapeRenderer> apply, Color? color, float z)
    {
        var (world, boxes) = Row_Of_Boxes(10f, 20f, 30f);
        var batches = new ShapeBatches();
        Gather(world, batches);

        apply(boxes[1]);
        Gather(world, batches);

        var drawn = batches.Opaque.SelectMany(batch => batch.Worlds.ToArray().Select(matrix => (batch.Color, Matrix: matrix))).ToList();
        Assert.True(color is null ? drawn.Count == 2 : drawn.Count == 3, $"after the box was {change}, {drawn.Count} boxes were drawn");
        // Catches a stale matrix: nothing may still stand plainly at 20 unless that is where the
        // box is now. Turned yellow, the box keeps its matrix and passes; moved to 25, a leftover
        // at 20 fails.
        Assert.DoesNotContain(drawn, part => part.Matrix == Box_At(20f) && (color is null || part.Matrix != boxes[1].WorldMatrix));
        if (color is { } now)
        {
            Assert.Contains(drawn, part => part.Color == now && part.Matrix.Translation.Z == z && part.Matrix == boxes[1].WorldMatrix);
        }

        Assert.DoesNotContain(batches.Opaque, batch => batch.Count == 0);
    }

    [Fact]
    public void See_through_shapes_stay_out_of_the_batches_and_keep_their_scene_order()
    {
        var (world, boxes) = Row_Of_Boxes(10f, 20f, 30f);
        // The last box is changed before the first, so the order expected below, 10 then 30, is
        // neither the order of the changes nor far to near.
        boxes[2].Color = Red with { A = 0.5f };
        boxes[0].Color = Yellow with { A = 0.25f };
        var batches = new ShapeBatches();

        Gather(world, batches);

        Assert.Equal([20f], Places(Assert.Single(batches.Opaque)));
        Assert.Equal([10f, 30f], batches.SeeThrough.Select(part => part.Part.World.Translation.Z));
    }

    private static (World World, ShapeRenderer[] Boxes) Row_Of_Boxes(params float[] places)
    {
        // The array is filled inside the scene callback, and the callers index it as soon as this
        // returns. Index i in it is the box at places[i], in the order of creation.
        var world = new World(1, new Log());
        var boxes = new ShapeRenderer[places.Length];
        world.Scenes.CreateMainScene("Row", scene =>
        {
            new GameObject("Camera", scene).AddComponent<Camera>();
            for (var i = 0; i < places.Length; i++)
            {
                var box = new GameObject($"Box {i}", scene);
                box.Transform.Position = new Vector3(0f, 0f, places[i]);
                boxes[i] = box.AddComponent<ShapeRenderer>();
                boxes[i].Color = Red;
            }
        });

        return (world, boxes);
    }

    /// <summary>
    /// The matrix of a box with no rotation, scaling or flattening; Matrix4x4 compares exactly, so
    /// any of these makes it unequal.
    /// </summary>
    private static Matrix4x4 Box_At(float z) => Matrix4x4.CreateTranslation(0f, 0f, z);

    private static float[] Places(ShapeBatch batch) => [.. batch.Worlds.ToArray().Select(world => world.Translation.Z)];

    private static void Gather(World world, ShapeBatches batches)
    {
        var queue = new RenderQueue();
        queue.Collect(world);
        var list = new DrawList();
        // Collect has to run first, as the camera is read from the queue. The cast keeps the
        // aspect ratio at 0.5625, where dividing the integers would give 0.
        list.Fill(queue.Shapes, ViewFrustum.Of(queue.Camera!, Width / (float)Height, Height), float.PositiveInfinity);
        batches.Clear();
        batches.Add(list.Draws);
    }
}
