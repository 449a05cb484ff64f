using System.Numerics;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Finds the topmost element under a window pixel that takes touches. Top-down is the reverse of
/// the drawing order: the last canvas first, and in a canvas later siblings before earlier ones and
/// children before their parent. A group that does not block raycasts hides its subtree from the
/// search, and a mask hides what lies outside it. An object without a rectangle is not part of
/// the UI, and neither is anything under it: it is neither drawn nor touched.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(IReadOnlyList<Canvas> canvases, Vector2 screenPoint)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Search(canvases[i].Transform, screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Search(Transform transform, Vector2 screenPoint)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy || !AdmitsRaycasts(gameObject) || gameObject.GetComponent<RectTransform>() is not { } rect)
        {
            return null;
        }

        if (gameObject.GetComponent<RectMask>() is { Enabled: true } && !rect.ContainsScreenPoint(screenPoint))
        {
            return null;
        }

        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            var hit = Search(transform.GetChild(i), screenPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return IsTarget(gameObject) && rect.ContainsScreenPoint(screenPoint) ? gameObject : null;
    }

    private static bool AdmitsRaycasts(GameObject gameObject) =>
        gameObject.GetComponent<CanvasGroup>() is not { Enabled: true, BlocksRaycasts: false };

    private static bool IsTarget(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
