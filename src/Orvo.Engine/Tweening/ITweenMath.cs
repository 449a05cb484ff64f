namespace Orvo.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type: blending, and adding the change on for incremental loops.</summary>
internal interface ITweenMath<T>
{
    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);

    static abstract T Scale(T value, float factor);
}
