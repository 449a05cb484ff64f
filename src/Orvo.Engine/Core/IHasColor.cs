namespace Orvo.Engine.Core;

/// <summary>Anything drawn in one colour that tweens and effects may change: images, labels, shape renderers.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
