using Orvo.Engine.Core;

namespace Orvo.Engine.Rendering;

/// <summary>The sky behind a level: a vertical gradient from the top of the window to the bottom.</summary>
public sealed record SkyMaterial(string Name, Color Top, Color Bottom)
{
    public static readonly SkyMaterial Day = new("Day", Color.FromHex("#8ED1FC"), Color.FromHex("#FFE1EC"));

    public static readonly SkyMaterial Dusk = new("Dusk", Color.FromHex("#6C4AB6"), Color.FromHex("#FFA463"));

    public static readonly SkyMaterial Night = new("Night", Color.FromHex("#14214F"), Color.FromHex("#2B8C8E"));

    /// <summary>The preset of that exact name (Day, Dusk or Night), or null.</summary>
    public static SkyMaterial? FindPreset(string name) => name switch
    {
        "Day" => Day,
        "Dusk" => Dusk,
        "Night" => Night,
        _ => null,
    };
}
