using Orvo.Engine.Scenes;

namespace Orvo.Engine.Ui;

/// <summary>
/// Controls a whole subtree of elements at once: its opacity multiplies the opacity of everything
/// under it, and it can make the subtree ignore presses or let touches pass through it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity from 0 to 1 (kept in that range).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every button and slider under the group ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets touches pass through the subtree to whatever lies below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the object or one of its ancestors is not interactable.</summary>
    public static bool IsInteractable(GameObject gameObject)
    {
        for (var transform = gameObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
            {
                return false;
            }
        }

        return true;
    }
}
