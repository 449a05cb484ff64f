using Orvo.Engine.Core;

namespace Orvo.Engine.Scenes;

/// <summary>
/// A scene: an ordered list of root objects and the per-frame callbacks of their components.
/// The scene object is its own handle: two loaded copies of the same level are two scenes with one name.
/// </summary>
public sealed class Scene
{
    private static int _nextHandle;
    private readonly List<GameObject> _roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
        Handle = Interlocked.Increment(ref _nextHandle);
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>Distinguishes copies of the same scene.</summary>
    public int Handle { get; }

    /// <summary>True from the moment the scene is built until it has been unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    internal bool IsLive => IsLoaded;

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal CallbackList FixedUpdates { get; } = new();

    internal CallbackList Updates { get; } = new();

    internal CallbackList LateUpdates { get; } = new();

    /// <summary>The first root object with the given name, or null.</summary>
    public GameObject? FindRoot(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        return null;
    }

    /// <summary>Builds a template as a new object in this scene; its components are created once the whole template is built.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        using (World.Lifecycle.Construct())
        {
            var gameObject = parent is null ? new GameObject(prefab.Name, this) : new GameObject(prefab.Name, parent);
            prefab.Build(gameObject);
            return gameObject;
        }
    }

    public override string ToString() => $"{Name} #{Handle}";

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);
}
