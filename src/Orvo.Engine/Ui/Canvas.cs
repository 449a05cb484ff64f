using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// The root of a tree of UI elements, drawn over the 3D scene. Layouts are made for a portrait
/// reference resolution of 1080 × 1920 units; the canvas scales by the smaller of the window's
/// width and height ratios to it, so the whole reference area always fits in the window and
/// nothing designed for it is cut off. The spare room on the other axis widens (or heightens) the
/// canvas, and elements anchored to the edges follow the edges. Canvases are drawn by
/// <see cref="SortOrder"/>, lowest first, then in hierarchy order; the last one drawn is on top.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private const float MinimumScale = 1e-4f;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public int SortOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Ui.ScreenSize;
            var scale = MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
            return float.IsFinite(scale) ? MathF.Max(scale, MinimumScale) : 1f;
        }
    }

    /// <summary>The canvas's extent in canvas units: the window measured at <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => World.Ui.ScreenSize / ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    protected internal override void Awake()
    {
        if (GameObject.GetComponent<RectTransform>() is null)
        {
            GameObject.AddComponent<RectTransform>();
        }
    }

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
