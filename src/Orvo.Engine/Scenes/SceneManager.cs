using Orvo.Engine.Core;

namespace Orvo.Engine.Scenes;

/// <summary>
/// The loaded scenes of a world, in load order, the first being the main scene. Level scenes are
/// loaded additively by name and unloaded asynchronously: a load asked for in frame N completes at the
/// end of frame N+1, an unload at the end of frame N+2, so the copy that unloads and a fresh copy of
/// the same scene both run for one frame. A scene registered with a readiness check (one whose
/// building needs work done elsewhere first) completes at the end of the first of those frames at
/// which it is ready, so no frame stops to wait for that work. A completed load creates and enables the scene's objects,
/// then raises <see cref="SceneLoaded"/>; their first-update steps follow in the next frame.
/// </summary>
public sealed class SceneManager
{
    internal const int LoadFrames = 1;
    internal const int UnloadFrames = 2;

    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<bool>> _readiness = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<(SceneOperation Operation, Scene? Unloading)> _pending = [];

    internal SceneManager(World world)
    {
        _world = world;
    }

    /// <summary>Raised on the main thread for every scene that finishes loading, with its handle.</summary>
    public event Action<Scene>? SceneLoaded;

    public IReadOnlyList<Scene> Loaded => _loaded;

    public Scene? MainScene => _loaded.Count > 0 ? _loaded[0] : null;

    /// <summary>Makes a scene loadable by name; the builder adds its objects to a fresh, empty scene.</summary>
    public void Register(string name, Action<Scene> build)
    {
        _builders[name] = build;
        _readiness.Remove(name);
    }

    /// <summary>Makes a scene loadable by name whose load completes only once <paramref name="isReady"/> says it can be built without waiting.</summary>
    public void Register(string name, Action<Scene> build, Func<bool> isReady)
    {
        _builders[name] = build;
        _readiness[name] = isReady;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Builds the scene that lives for the whole run, at once; its creation steps run in the order its components are added.</summary>
    public Scene CreateMainScene(string name, Action<Scene> build)
    {
        if (_loaded.Count > 0)
        {
            throw new InvalidOperationException("The main scene exists already");
        }

        return Build(name, build);
    }

    public SceneOperation LoadSceneAsync(string name)
    {
        var operation = new SceneOperation(name, _world.Time.FrameCount + LoadFrames);
        _pending.Add((operation, null));
        return operation;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation(scene.Name, _world.Time.FrameCount + UnloadFrames) { Scene = scene };
        _pending.Add((operation, scene));
        return operation;
    }

    /// <summary>Lets go of assets no scene uses any more; clips and meshes are freed by the runtime, so this only takes a frame.</summary>
    public SceneOperation ReleaseUnusedAssets()
    {
        var operation = new SceneOperation(string.Empty, _world.Time.FrameCount + LoadFrames);
        _pending.Add((operation, null));
        return operation;
    }

    /// <summary>The active component of the class in the loaded scenes (on an object active in its hierarchy), or null.</summary>
    public T? FindObjectOfType<T>()
        where T : class
    {
        foreach (var scene in _loaded)
        {
            for (var i = 0; i < scene.RootObjects.Count; i++)
            {
                var found = scene.RootObjects[i].GetComponentInChildren<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>Every active component of the class in the loaded scenes, in scene order.</summary>
    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var results = new List<T>();
        foreach (var scene in _loaded)
        {
            for (var i = 0; i < scene.RootObjects.Count; i++)
            {
                scene.RootObjects[i].GetComponentsInChildren(results);
            }
        }

        return results;
    }

    /// <summary>Completes the operations that are due; runs at the end of the frame.</summary>
    internal void CompleteDue()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var frame = _world.Time.FrameCount;
        for (var i = 0; i < _pending.Count; i++)
        {
            var (operation, unloading) = _pending[i];
            if (operation.CompletesAtFrame > frame || (unloading is null && !IsReady(operation.SceneName)))
            {
                continue;
            }

            _pending.RemoveAt(i--);
            if (unloading is not null)
            {
                Unload(unloading);
            }
            else if (operation.SceneName.Length > 0)
            {
                operation.Scene = Load(operation.SceneName);
            }

            operation.Complete();
        }
    }

    private bool IsReady(string name) => !_readiness.TryGetValue(name, out var isReady) || isReady();

    private Scene? Load(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            _world.Log.Warning($"Scene '{name}' cannot be loaded: no scene of that name is known");
            return null;
        }

        var scene = Build(name, build);
        foreach (var listener in SceneLoaded?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<Scene>)listener)(scene);
            }
            catch (Exception exception)
            {
                _world.Log.Error($"A listener of the loaded scene '{name}' threw: {exception}");
            }
        }

        return scene;
    }

    private Scene Build(string name, Action<Scene> build)
    {
        var scene = new Scene(_world, name) { IsLoaded = true };
        _loaded.Add(scene);
        using (_world.Lifecycle.Construct())
        {
            try
            {
                build(scene);
            }
            catch (Exception exception)
            {
                _world.Log.Error($"Scene '{name}' failed while it was built: {exception}");
            }
        }

        return scene;
    }

    private void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        foreach (var root in scene.RootObjects.ToArray())
        {
            _world.Lifecycle.DestroyNow(root);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
    }
}
