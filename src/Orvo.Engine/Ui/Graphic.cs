using Orvo.Engine.Core;

namespace Orvo.Engine.Ui;

/// <summary>Something drawn in an element's rectangle, in one colour, that may take touches.</summary>
public abstract class Graphic : UiBehaviour, IHasColor
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer over this graphic hits it (and so its element and the element's ancestors).</summary>
    public bool RaycastTarget { get; set; }
}
