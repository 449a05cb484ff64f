/*
 * Checks that the vertical field of view comes back unchanged from an aspect of 9:16 upwards, and
 * grows below it just enough to keep the visible width constant.
 */
using Orvo.Desktop.Rendering;

namespace Orvo.Desktop.Tests;

public sealed class PortraitLensTests
{
    private const float FieldOfView = 60f;

    [Theory]
    [InlineData(9f / 16f)]
    [InlineData(1f)]
    [InlineData(16f / 9f)]
    public void A_window_of_nine_by_sixteen_or_wider_sees_the_camera_as_it_is(float aspect)
    {
        Assert.Equal(FieldOfView, PortraitLens.VerticalFieldOfView(FieldOfView, aspect));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.4f)]
    [InlineData(0.25f)]
    public void A_narrower_window_keeps_the_portrait_width_in_view(float aspect)
    {
        var vertical = PortraitLens.VerticalFieldOfView(FieldOfView, aspect);

        Assert.True(vertical > FieldOfView);
        Assert.Equal(Half_Width(FieldOfView, PortraitLens.NarrowestFramedAspect), Half_Width(vertical, aspect), 4);
    }

    /// <summary>
    /// Half the visible width at distance 1, as PI / 360 both halves the angle and turns it into
    /// radians: 60 degrees at aspect 0.5 gives tan(30°) × 0.5, about 0.289.
    /// </summary>
    private static float Half_Width(float vertical, float aspect) => MathF.Tan(vertical * MathF.PI / 360f) * aspect;
}
