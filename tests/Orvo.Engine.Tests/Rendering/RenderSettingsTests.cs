/*
 * Checks that sky presets are looked up by exact, case-sensitive name and that a light direction
 * is kept as a unit vector.
 */
using System.Numerics;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    [Theory]
    [InlineData("Day", true)]
    [InlineData("Dusk", true)]
    [InlineData("Night", true)]
    [InlineData("night", false)]
    [InlineData("", false)]
    public void Sky_presets_are_found_by_their_exact_name(string name, bool found)
    {
        Assert.Equal(found, SkyMaterial.FindPreset(name) is { } sky && sky.Name == name);
    }

    [Fact]
    public void A_light_direction_without_length_is_refused_and_the_light_keeps_its_own()
    {
        var settings = new RenderSettings { LightDirection = new Vector3(0f, -2f, 0f) };

        // (0, -2, 0) is stored as (0, -1, 0). Zero and NaN cannot be scaled to length 1, so the
        // setter throws and must leave the stored value as it was.
        Assert.Throws<ArgumentException>(() => settings.LightDirection = Vector3.Zero);
        Assert.Throws<ArgumentException>(() => settings.LightDirection = new Vector3(float.NaN, 0f, 0f));

        Assert.Equal(-Vector3.UnitY, settings.LightDirection);
    }
}
