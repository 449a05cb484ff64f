namespace Orvo.Desktop.Rendering;

/// <summary>
/// The game frames its cameras for a portrait window of 9:16 or wider: a camera's field of view is
/// what it shows from top to bottom there. A narrower window keeps that window's width in view and
/// shows more from top to bottom instead, so the sides of the road never fall outside it.
/// </summary>
internal static class PortraitLens
{
    public const float NarrowestFramedAspect = 9f / 16f;

    /// <summary>The vertical field of view, in degrees, for a window of that width over height.</summary>
    public static float VerticalFieldOfView(float fieldOfView, float aspect)
    {
        if (aspect >= NarrowestFramedAspect || aspect <= 0f)
        {
            return fieldOfView;
        }

        var halfWidth = MathF.Tan(fieldOfView * MathF.PI / 360f) * NarrowestFramedAspect;
        return MathF.Atan(halfWidth / aspect) * 360f / MathF.PI;
    }
}
