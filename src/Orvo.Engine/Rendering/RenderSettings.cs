using System.Numerics;
using Orvo.Engine.Core;

namespace Orvo.Engine.Rendering;

/// <summary>
/// The world's scene-wide look: sky, ambient light and the one directional light. A level's
/// controller sets the sky when the level starts; a level without a sky of its own keeps the
/// previous one.
/// </summary>
public sealed class RenderSettings
{
    private Vector3 _lightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.6f));

    public SkyMaterial Sky { get; set; } = SkyMaterial.Day;

    /// <summary>Light that reaches every face, so the sides turned away from the sun still show their colour.</summary>
    public Color AmbientColor { get; set; } = Color.FromHex("#F2F4FF");

    public float AmbientIntensity { get; set; } = 0.68f;

    /// <summary>The warm sun.</summary>
    public Color LightColor { get; set; } = Color.FromHex("#FFF0D8");

    public float LightIntensity { get; set; } = 0.45f;

    /// <summary>
    /// The way the sunlight travels, normalised. The default falls from above and from behind a camera
    /// that looks along the track, so the faces the player sees are lit.
    /// </summary>
    public Vector3 LightDirection
    {
        get => _lightDirection;
        set
        {
            if (value.LengthSquared() < 1e-12f || !float.IsFinite(value.LengthSquared()))
            {
                throw new ArgumentException($"The light direction {value} has no direction; the light keeps {_lightDirection}", nameof(value));
            }

            _lightDirection = Vector3.Normalize(value);
        }
    }
}
