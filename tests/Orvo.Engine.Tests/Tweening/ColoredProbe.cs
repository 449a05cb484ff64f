using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Tweening;

/// <summary>A component drawn in one colour, as images and labels are.</summary>
public sealed class ColoredProbe : Component, IHasColor
{
    public Color Color { get; set; } = new(0.2f, 0.4f, 0.6f, 1f);
}
