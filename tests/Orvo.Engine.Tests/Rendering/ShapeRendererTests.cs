/*
 * Checks the world matrix of a ShapeRenderer as BlendWeight squashes it, by sending points of a
 * unit cube through the matrix and comparing where they land.
 */
using System.Numerics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Rendering;

public sealed class ShapeRendererTests
{
    [Theory]
    [InlineData(0f, true, 1f, 0.5f)]
    [InlineData(50f, true, 0.55f, 0.575f)]
    [InlineData(100f, true, 0.1f, 0.65f)]
    [InlineData(250f, true, 0.1f, 0.65f)]
    [InlineData(-10f, true, 1f, 0.5f)]
    [InlineData(100f, false, 1f, 0.5f)]
    public void The_blend_weight_flattens_a_standing_shape_onto_its_floor_and_spreads_it(
        float weight, bool hasBlendShape, float expectedTop, float expectedHalfWidth)
    {
        var test = new TestWorld();
        var crate = test.Create("Crate");
        crate.Transform.Position = new Vector3(2f, 0f, 3f);
        var shape = crate.AddComponent<ShapeRenderer>();
        shape.Offset = new Vector3(0f, 0.5f, 0f);
        shape.HasBlendShape = hasBlendShape;

        shape.BlendWeight = weight;
        // At weight 50 the crate's height goes from 1 to 0.55 and its half width from 0.5 to
        // 0.575, halfway to the values at 100. Weights beyond 0 to 100 act as the nearer end. The
        // bottom corner gives the floor and X, the top one the height and Z.
        var bottomCorner = Vector3.Transform(new Vector3(0.5f, -0.5f, 0.5f), shape.WorldMatrix);
        var topCorner = Vector3.Transform(new Vector3(-0.5f, 0.5f, -0.5f), shape.WorldMatrix);

        Assert.Equal(0f, bottomCorner.Y, 5);
        Assert.Equal(expectedTop, topCorner.Y, 5);
        Assert.Equal(2f + expectedHalfWidth, bottomCorner.X, 5);
        Assert.Equal(3f - expectedHalfWidth, topCorner.Z, 5);
    }

    [Fact]
    public void A_shape_on_top_of_another_lands_on_the_same_pancake()
    {
        var test = new TestWorld();
        var cake = test.Create("Cake");
        var body = cake.AddComponent<ShapeRenderer>();
        body.Offset = new Vector3(0f, 0.5f, 0f);
        var cherry = cake.AddComponent<ShapeRenderer>();
        cherry.Size = new Vector3(0.3f);
        // The cherry's bottom starts at 1.15 - 0.15 = 1, the top of the cake, and must come down
        // with it.
        cherry.Offset = new Vector3(0f, 1.15f, 0f);

        body.BlendWeight = cherry.BlendWeight = 100f;

        var cherryBottom = Vector3.Transform(new Vector3(0f, -0.5f, 0f), cherry.WorldMatrix).Y;
        Assert.Equal(ShapeRenderer.FlattenedHeight, cherryBottom, 5);
    }
}
