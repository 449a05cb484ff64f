using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The parts and primitives the walker is put together from.</summary>
internal static class Walker_Shapes
{
    public static Transform Part(string name, Transform parent, Vector3 position) => Part(name, parent, position, Vector3.Zero);

    public static Transform Part(string name, Transform parent, Vector3 position, Vector3 euler_angles)
    {
        var part = new GameObject(name, parent).Transform;
        part.LocalPosition = position;
        part.LocalEulerAngles = euler_angles;
        return part;
    }

    /// <summary>A shape that keeps its form: the walker is never squashed.</summary>
    public static void Add(Transform part, Shape shape, Color color, Vector3 size, Vector3 offset)
    {
        var renderer = part.GameObject.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Size = size;
        renderer.Offset = offset;
        renderer.HasBlendShape = false;
    }
}
