using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// One line of text printed flat on its object, in the game's bold font: it lies in the object's
/// x–z plane facing up (+y), reads along +x, and the tops of its letters point along +z, so a camera
/// that looks along the track reads it the right way round. The host renders each text once into a
/// texture and draws it as a quad, centred on the object, <see cref="Height"/> world units from the
/// top of a line to its bottom and as wide as the text runs at that height.
/// </summary>
public sealed class TextDecal : Component, IHasColor
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>The height of a line of the text in world units: the font size, not the height of its capitals.</summary>
    public float Height { get; set; } = 1f;
}
