/*
 * Gives value tweens plain float arithmetic through static interface members, so no instance is
 * needed.
 */
namespace Orvo.Engine.Tweening;

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float value, float factor) => value * factor;
}
