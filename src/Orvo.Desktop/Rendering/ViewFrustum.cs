using System.Numerics;
using Orvo.Engine.Rendering;
using EngineCamera = Orvo.Engine.Rendering.Camera;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// What a camera sees in a window, in the engine's world space: the same clip distances and angle of
/// view the renderer hands to raylib, so a shape this leaves out is one the window would not show.
/// </summary>
internal readonly struct ViewFrustum
{
    private const float MinFieldOfView = 1f;
    private const float MaxFieldOfView = 179f;
    private const float MinNear = 0.001f;

    private readonly Vector3 _eye;
    private readonly Vector3 _forward;
    private readonly Vector3 _up;
    private readonly Vector3 _right;

    // The cosine and sine of half the vertical and of half the horizontal angle of view.
    private readonly float _cosUp;
    private readonly float _sinUp;
    private readonly float _cosSide;
    private readonly float _sinSide;

    /// <summary>Pixels one world unit covers one unit in front of the eye.</summary>
    private readonly float _pixelsPerUnit;

    private ViewFrustum(in Viewpoint viewpoint, float aspect, int windowHeight)
    {
        _eye = viewpoint.Position;
        _forward = viewpoint.Forward;
        _up = viewpoint.Up;
        _right = viewpoint.Right;
        Near = Math.Max(viewpoint.Near, MinNear);
        Far = Math.Max(viewpoint.Far, Near * 2f);
        FieldOfView = Math.Clamp(PortraitLens.VerticalFieldOfView(viewpoint.FieldOfView, aspect), MinFieldOfView, MaxFieldOfView);

        var halfUp = FieldOfView * MathF.PI / 360f;
        var halfSide = MathF.Atan(MathF.Tan(halfUp) * (aspect > 0f ? aspect : 1f));
        (_sinUp, _cosUp) = MathF.SinCos(halfUp);
        (_sinSide, _cosSide) = MathF.SinCos(halfSide);
        _pixelsPerUnit = windowHeight / 2f / MathF.Tan(halfUp);
    }

    public Vector3 Eye => _eye;

    public Vector3 Forward => _forward;

    public Vector3 Up => _up;

    public float Near { get; }

    public float Far { get; }

    /// <summary>The vertical angle of view in degrees, as the window frames it.</summary>
    public float FieldOfView { get; }

    /// <summary>The view of a camera in a window of that width over height, and that many pixels high.</summary>
    public static ViewFrustum Of(EngineCamera camera, float aspect, int windowHeight) => new(Viewpoint.Of(camera), aspect, windowHeight);

    /// <summary>The view from a viewpoint into a picture of that width over height, and that many pixels high.</summary>
    public static ViewFrustum Of(in Viewpoint viewpoint, float aspect, int height) => new(viewpoint, aspect, height);

    /// <summary>False only when the ball lies wholly outside the view: behind the eye, past the far plane or off a side.</summary>
    public bool Sees(BoundingSphere ball)
    {
        var offset = ball.Centre - _eye;
        var depth = Vector3.Dot(offset, _forward);
        var radius = ball.Radius;
        if (depth + radius < Near || depth - radius > Far)
        {
            return false;
        }

        // The distance from a side plane is the offset across times the cosine of the half angle, less the depth times its sine.
        var up = MathF.Abs(Vector3.Dot(offset, _up));
        var side = MathF.Abs(Vector3.Dot(offset, _right));
        return (up * _cosUp) - (depth * _sinUp) <= radius && (side * _cosSide) - (depth * _sinSide) <= radius;
    }

    /// <summary>How far the point lies ahead of the eye along the view, as the haze measures it; below 0 behind the eye.</summary>
    public float DepthOf(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>Pixels of the window that one world unit covers at that point; endless at the eye and behind it.</summary>
    public float PixelsPerUnitAt(Vector3 point)
    {
        var depth = DepthOf(point);
        return depth > 0f ? _pixelsPerUnit / depth : float.PositiveInfinity;
    }
}
