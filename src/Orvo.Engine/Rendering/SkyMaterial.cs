using Orvo.Engine.Core;

namespace Orvo.Engine.Rendering;

/// <summary>
/// The sky behind a level: a vertical gradient from the top of the window down to the horizon, where
/// it meets the haze that the far ground fades into. As a sky lights the world it hangs over, it also
/// tints the scene's light, and may carry stars or a low sun's glow.
/// </summary>
public sealed record SkyMaterial(string Name, Color Top, Color Bottom)
{
    public static readonly SkyMaterial Day = new("Day", Color.FromHex("#8ED1FC"), Color.FromHex("#FFE1EC"));

    public static readonly SkyMaterial Dusk = new("Dusk", Color.FromHex("#5B3A9E"), Color.FromHex("#FFA463"))
    {
        Light = Color.FromHex("#FFD9C2"),
        Glow = Color.FromHex("#FFD36E"),
    };

    public static readonly SkyMaterial Night = new("Night", Color.FromHex("#0B1538"), Color.FromHex("#1F5F70"))
    {
        Light = Color.FromHex("#7F91CC"),
        Stars = 70,
    };

    /// <summary>Multiplies the light that falls on every shape: white leaves the scene as lit, a dark blue makes it night.</summary>
    public Color Light { get; init; } = Color.White;

    /// <summary>How many stars the sky shows above the horizon.</summary>
    public int Stars { get; init; }

    /// <summary>The glow of a sun low over the horizon; clear for none.</summary>
    public Color Glow { get; init; } = Color.Clear;

    /// <summary>The preset of that exact name (Day, Dusk or Night), or null.</summary>
    public static SkyMaterial? FindPreset(string name) => name switch
    {
        "Day" => Day,
        "Dusk" => Dusk,
        "Night" => Night,
        _ => null,
    };
}
