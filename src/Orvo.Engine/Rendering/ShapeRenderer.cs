using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Rendering;

/// <summary>
/// Draws one primitive in a flat colour on its object. The shape has its own size and offset in
/// the object's space, so an object can carry several shapes (a cake and its cherry) without
/// scaling its transform. It shows while the component is enabled and its object is active.
///
/// The blend weight flattens the shape as a crushed object's mesh would: at 100 it is a pancake,
/// a little wider than it stood. It flattens towards the object's own origin, which for
/// things on the track is where they stand on the ground, so every shape of one object lands on
/// the same floor.
/// </summary>
public sealed class ShapeRenderer : Component, IHasColor
{
    /// <summary>Height left of a fully flattened shape, as a share of its standing height.</summary>
    public const float FlattenedHeight = 0.1f;

    /// <summary>How much wider a fully flattened shape spreads.</summary>
    public const float FlattenedSpread = 1.3f;

    public const float MaxBlendWeight = 100f;

    private float _blendWeight;

    public Shape Shape { get; set; } = Shape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>The extent of the shape in the object's space, before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Where the shape's centre sits in the object's space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>False for parts that keep their form when the object is crushed (a sign on a crate).</summary>
    public bool HasBlendShape { get; set; } = true;

    /// <summary>From 0, standing, to 100, flattened; values outside are held at the ends.</summary>
    public float BlendWeight
    {
        get => _blendWeight;
        set => _blendWeight = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxBlendWeight);
    }

    /// <summary>From the unit shape, centred on the origin, to the object's space.</summary>
    public Matrix4x4 LocalMatrix => Matrix4x4.CreateScale(Size) * Matrix4x4.CreateTranslation(Offset) * Flattening();

    /// <summary>From the unit shape to world space.</summary>
    public Matrix4x4 WorldMatrix => LocalMatrix * Transform.LocalToWorldMatrix;

    /// <summary>
    /// A copy of the shape on a new object under the parent, standing at the position given with the
    /// turn and the size it has in the world, so that a picture or a preview shows it apart from its own object.
    /// </summary>
    public ShapeRenderer CopyAt(Transform parent, Vector3 position)
    {
        var part = new GameObject(Name, parent);
        part.Transform.Position = position;
        part.Transform.Rotation = Transform.Rotation;
        part.Transform.LocalScale = Transform.LossyScale;
        var copy = part.AddComponent<ShapeRenderer>();
        copy.Shape = Shape;
        copy.Color = Color;
        copy.Size = Size;
        copy.Offset = Offset;
        return copy;
    }

    private Matrix4x4 Flattening()
    {
        var flat = HasBlendShape ? _blendWeight / MaxBlendWeight : 0f;
        var spread = 1f + ((FlattenedSpread - 1f) * flat);
        var height = 1f + ((FlattenedHeight - 1f) * flat);
        return Matrix4x4.CreateScale(spread, height, spread);
    }
}
