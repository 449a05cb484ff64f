/*
 * Checks the segment count chosen for a round shape from its radius in pixels, first against fixed
 * samples, then by sweeping radii and measuring the outline error independently.
 */
using Orvo.Desktop.Rendering;

namespace Orvo.Desktop.Tests;

public sealed class RoundDetailTests
{
    [Theory]
    [InlineData(0f, 6)]
    [InlineData(4f, 8)]
    [InlineData(10f, 12)]
    [InlineData(20f, 16)]
    [InlineData(40f, 24)]
    [InlineData(400f, 24)]
    [InlineData(float.PositiveInfinity, 24)]
    public void A_round_shape_gets_more_segments_the_bigger_it_shows(float radius_in_pixels, int slices)
    {
        Assert.Equal(slices, RoundDetail.Slices[RoundDetail.LevelFor(radius_in_pixels)]);
    }

    [Fact]
    public void Below_the_finest_level_each_sphere_gets_the_fewest_segments_that_keep_its_outline_within_the_tolerance()
    {
        var finest = RoundDetail.Slices.Count - 1;
        for (var radius = 0.25f; radius < 200f; radius += 0.25f)
        {
            var level = RoundDetail.LevelFor(radius);
            // The finest level is exempt, since a big enough radius exceeds the tolerance even
            // there.
            if (level < finest)
            {
                Assert.True(Outline_Error(RoundDetail.Slices[level], radius) <= RoundDetail.Tolerance, $"{radius} px at {RoundDetail.Slices[level]} segments");
            }

            if (level > 0)
            {
                Assert.True(Outline_Error(RoundDetail.Slices[level - 1], radius) > RoundDetail.Tolerance, $"{radius} px could do with {RoundDetail.Slices[level - 1]} segments");
            }
        }
    }

    /// <summary>
    /// The widest gap between a circle and its inscribed polygon, at the middle of a side: radius
    /// 10 with 12 segments gives about 0.34 pixels, with 8 about 0.76.
    /// </summary>
    private static float Outline_Error(int slices, float radius) => radius * (1f - MathF.Cos(MathF.PI / slices));
}
