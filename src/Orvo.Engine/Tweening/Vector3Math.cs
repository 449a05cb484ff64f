/*
 * Supplies the componentwise Vector3 arithmetic with which ValueTween derives its change and
 * blends start into end.
 */
using System.Numerics;

namespace Orvo.Engine.Tweening;

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 value, float factor) => value * factor;
}
