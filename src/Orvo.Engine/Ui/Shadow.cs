using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>A soft drop shadow under the element's image (or label), drawn just before it.</summary>
public sealed class Shadow : Component
{
    /// <summary>How far the shadow falls, in canvas units (y up, so a negative y falls below).</summary>
    public Vector2 Offset { get; set; } = new(0f, -10f);

    public Color Color { get; set; } = new(0f, 0f, 0f, 0.22f);

    /// <summary>The width of the shadow's blurred edge, in canvas units.</summary>
    public float Softness { get; set; } = 24f;
}
