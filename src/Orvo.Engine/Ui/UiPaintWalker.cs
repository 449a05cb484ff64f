using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Walks the canvases in drawing order and hands each visible graphic to a painter: an element's
/// shadow, then its graphics, then its children in sibling order. Group opacities multiply down
/// the tree (a subtree at opacity 0 is skipped), masks clip their subtree, and a pressed button
/// sinks together with its children. An object without a rectangle ends the walk down its branch.
/// </summary>
internal static class UiPaintWalker
{
    /// <summary>The share of a button's edge that its face sinks by while pressed.</summary>
    public const float PressedSink = 0.75f;

    public static void Paint(IReadOnlyList<Canvas> canvases, IUiPainter painter)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var toScreen = Matrix3x2.CreateScale(canvas.ScaleFactor);
            Walk(canvas.Transform, painter, toScreen, 1f, default, false);
        }

        painter.ClearClip();
    }

    private static void Walk(Transform transform, IUiPainter painter, Matrix3x2 parentMatrix, float parentAlpha, UiRect parentClip, bool parentClipped)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy || gameObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var alpha = parentAlpha * GroupAlpha(gameObject);
        if (alpha <= 0f)
        {
            return;
        }

        var matrix = rect.LocalMatrix * parentMatrix;
        var masks = gameObject.GetComponent<RectMask>() is { Enabled: true };
        var clip = parentClip;
        if (masks)
        {
            clip = parentClipped ? Intersect(parentClip, Bounds(rect.Rect, matrix)) : Bounds(rect.Rect, matrix);
            painter.SetClip(clip);
        }

        var button = gameObject.GetComponent<Button>();
        var edge = button is { Enabled: true } ? button.EdgeDepth : 0f;
        var sink = button is { Enabled: true, IsPressed: true } ? edge * PressedSink : 0f;
        PaintGraphics(gameObject, painter, new UiDrawState(matrix, alpha, edge, sink));

        // Children sit centred on the button's face, which stands on its edge and sinks when pressed.
        var childMatrix = Matrix3x2.CreateTranslation(0f, (edge * 0.5f) - sink) * matrix;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i), painter, childMatrix, alpha, clip, parentClipped || masks);
        }

        if (masks && parentClipped)
        {
            painter.SetClip(parentClip);
        }
        else if (masks)
        {
            painter.ClearClip();
        }
    }

    private static void PaintGraphics(GameObject gameObject, IUiPainter painter, in UiDrawState state)
    {
        var components = gameObject.Components;
        var shadow = gameObject.GetComponent<Shadow>();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic || !IsVisible(graphic, state.Alpha))
            {
                continue;
            }

            if (shadow is { IsActiveAndEnabled: true })
            {
                painter.DrawShadow(shadow, graphic, state);
            }

            if (graphic is Image image)
            {
                painter.DrawImage(image, state);
            }
            else if (graphic is TextLabel label)
            {
                painter.DrawText(label, state);
            }
        }
    }

    private static bool IsVisible(Graphic graphic, float alpha) =>
        graphic.Color.A * alpha > 0f && (graphic is not TextLabel label || label.Text.Length > 0);

    private static float GroupAlpha(GameObject gameObject) =>
        gameObject.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1f;

    /// <summary>The upright bounds of a rectangle carried to window pixels.</summary>
    private static UiRect Bounds(UiRect rect, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(rect.Min, matrix);
        var b = Vector2.Transform(rect.Max, matrix);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
