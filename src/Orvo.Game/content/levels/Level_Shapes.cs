using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>The primitives that level objects are drawn with.</summary>
internal static class Level_Shapes
{
    /// <summary>A shape that flattens when its object is crushed.</summary>
    public static ShapeRenderer Add(GameObject owner, Shape shape, Color color, Vector3 size, Vector3 offset)
    {
        var renderer = owner.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Size = size;
        renderer.Offset = offset;
        return renderer;
    }

    /// <summary>A shape that keeps its form: scenery, and things that are not squashed.</summary>
    public static ShapeRenderer Add_Rigid(GameObject owner, Shape shape, Color color, Vector3 size, Vector3 offset)
    {
        var renderer = Add(owner, shape, color, size, offset);
        renderer.HasBlendShape = false;
        return renderer;
    }

    public static GameObject Child(string name, Transform parent, Vector3 position, Vector3 euler_angles)
    {
        var child = new GameObject(name, parent);
        child.Transform.LocalPosition = position;
        child.Transform.LocalEulerAngles = euler_angles;
        return child;
    }
}
