using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>A component of a UI element: it works on the <see cref="Ui.RectTransform"/> of its object.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? _rectTransform;

    /// <summary>The element's rectangle, or null while its object has none.</summary>
    public RectTransform? RectTransform
    {
        get
        {
            if (_rectTransform is null || _rectTransform.IsDestroyed)
            {
                _rectTransform = GameObject.GetComponent<RectTransform>();
            }

            return _rectTransform;
        }
    }
}
