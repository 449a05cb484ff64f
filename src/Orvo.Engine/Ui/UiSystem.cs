using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// The world's UI: its canvases in drawing order, the window size they scale to, the text measurer
/// the host supplies, the layout pass and the pointer events. At the start of each frame the
/// layouts are brought up to date and the latched pointer is turned into events; the host lays out
/// again just before drawing, so what it draws reflects the frame's changes.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far, in window pixels, the pointer must move from its press before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Transform> _pathA = [];
    private readonly List<Transform> _pathB = [];
    private readonly PointerDispatcher _dispatcher;
    private ITextMeasurer _textMeasurer = EstimatedTextMeasurer.Instance;

    internal UiSystem(World world)
    {
        _dispatcher = new PointerDispatcher(world);
    }

    /// <summary>The window's size in pixels, set by the host; headless runs keep the reference resolution.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReferenceResolution;

    /// <summary>Set by the host to measure text as it draws it; null goes back to the estimate by character count.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set => _textMeasurer = value ?? EstimatedTextMeasurer.Instance;
    }

    /// <summary>The active canvases in drawing order (as of the last layout pass): the last one is on top.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Puts the canvases in drawing order and runs every active layout, deepest first.</summary>
    public void UpdateLayout()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            LayOut(_canvases[i].Transform);
        }
    }

    /// <summary>Lays out, then hands every visible graphic to the painter in drawing order; the host calls it each frame.</summary>
    public void Paint(IUiPainter painter)
    {
        UpdateLayout();
        UiPaintWalker.Paint(_canvases, painter);
    }

    /// <summary>True while the pointer that went down on the object (which takes clicks) is still over it and not dragging.</summary>
    public bool IsClickPending(GameObject gameObject) => _dispatcher.IsClickPending(gameObject);

    /// <summary>The topmost element under a window pixel that takes touches, or null.</summary>
    public GameObject? Raycast(Vector2 screenPoint) => UiRaycaster.Raycast(_canvases, screenPoint);

    /// <summary>Turns this frame's pointer changes into UI pointer events, hit-tested top down.</summary>
    internal void DispatchPointerEvents()
    {
        UpdateLayout();
        _dispatcher.Dispatch(_canvases);
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    private static void LayOut(Transform transform)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            LayOut(transform.GetChild(i));
        }

        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].IsActiveAndEnabled)
            {
                controller.LayOut();
            }
        }
    }

    /// <summary>An insertion sort: the list is short, nearly always sorted already, and must not allocate.</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_canvases[j], canvas))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = canvas;
        }
    }

    private bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder)
        {
            return a.SortOrder > b.SortOrder;
        }

        return CompareHierarchy(a.Transform, b.Transform) > 0;
    }

    /// <summary>Orders two objects as a depth-first walk of the loaded scenes meets them.</summary>
    private int CompareHierarchy(Transform a, Transform b)
    {
        var scenes = a.GameObject.World.Scenes.Loaded;
        var sceneOrder = IndexOf(scenes, a.GameObject.Scene).CompareTo(IndexOf(scenes, b.GameObject.Scene));
        if (sceneOrder != 0)
        {
            return sceneOrder;
        }

        FillPath(a, _pathA);
        FillPath(b, _pathB);
        var depth = Math.Min(_pathA.Count, _pathB.Count);
        for (var i = 0; i < depth; i++)
        {
            if (_pathA[i] != _pathB[i])
            {
                return _pathA[i].GetSiblingIndex().CompareTo(_pathB[i].GetSiblingIndex());
            }
        }

        return _pathA.Count.CompareTo(_pathB.Count);
    }

    private static int IndexOf(IReadOnlyList<Scene> scenes, Scene? scene)
    {
        for (var i = 0; i < scenes.Count; i++)
        {
            if (scenes[i] == scene)
            {
                return i;
            }
        }

        return -1;
    }

    private static void FillPath(Transform transform, List<Transform> path)
    {
        path.Clear();
        for (var node = transform; node is not null; node = node.Parent)
        {
            path.Add(node);
        }

        path.Reverse();
    }
}
