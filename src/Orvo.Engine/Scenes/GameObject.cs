using System.Buffers;
using Orvo.Engine.Core;

namespace Orvo.Engine.Scenes;

/// <summary>
/// An object of the scene graph: a name, tag, layer, an active flag, a transform and components.
/// It is active in the hierarchy when it and all its ancestors are active and its scene is live
/// (a scene that is still being built, or already unloaded, runs nothing).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of a scene.</summary>
    public GameObject(string name, Scene scene)
        : this(name, scene, null)
    {
    }

    /// <summary>Creates an object as the last child of a parent, in the parent's scene.</summary>
    public GameObject(string name, Transform parent)
        : this(name, parent.GameObject.Scene ?? throw new InvalidOperationException("The parent has been destroyed"), parent)
    {
    }

    private GameObject(string name, Scene scene, Transform? parent)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        if (parent is null)
        {
            scene.AddRoot(this);
        }
        else
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }

        RefreshActiveInHierarchy();
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public string Layer { get; set; } = "Default";

    public Transform Transform { get; }

    /// <summary>The scene that holds the object; null once it has been destroyed.</summary>
    public Scene? Scene { get; private set; }

    public World World => Scene?.World ?? throw new InvalidOperationException($"'{Name}' has been destroyed");

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsMarkedForDestruction { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component built by the caller (for components whose constructor takes values).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        return component;
    }

    private void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to '{Name}': it has been destroyed");
        }

        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            World.Lifecycle.Activate(component);
        }
    }

    /// <summary>The first component of the given class on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of the given class on this object, in the order they were added.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The component on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var gameObject = transform.GameObject;
            if (includeInactive || gameObject.ActiveInHierarchy)
            {
                var found = gameObject.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first component on this object or a descendant, depth first, parent before children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Collects the components of this object and its descendants, depth first, parent before children.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Scene?.World.Lifecycle.DestroyLater(this);

    public override string ToString() => Name;

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = _activeSelf && !IsDestroyed && Scene is { IsLive: true }
            && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        var lifecycle = Scene!.World.Lifecycle;

        // Snapshots, as what the callbacks add or move is not part of this change; rented, so that
        // switching an object on and off while the game plays makes nothing new.
        var components = Snapshot(_components, out var componentCount);
        for (var i = 0; i < componentCount; i++)
        {
            if (active)
            {
                lifecycle.Activate(components[i]);
            }
            else
            {
                lifecycle.Deactivate(components[i]);
            }
        }

        ArrayPool<Component>.Shared.Return(components, clearArray: true);
        var children = Snapshot(Transform.Children, out var childCount);
        for (var i = 0; i < childCount; i++)
        {
            children[i].GameObject.RefreshActiveInHierarchy();
        }

        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    /// <summary>The list's items at the start of a rented array.</summary>
    private static T[] Snapshot<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var snapshot = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            snapshot[i] = items[i];
        }

        return snapshot;
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        Scene = null;
    }
}
