/*
 * Lets ValueTween blend Vector2 values componentwise through static calls on its type argument,
 * needing no instance.
 */
using System.Numerics;

namespace Orvo.Engine.Tweening;

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 value, float factor) => value * factor;
}
