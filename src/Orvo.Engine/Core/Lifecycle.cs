/*
 * Moves components through creation, enabling, first update, per-frame passes and destruction.
 * Going live puts a component in the start queue; the start pass then registers it in its scene's
 * callback lists, which the update passes walk. Going dead undoes this, and a component that has
 * already started skips the queue when it returns. Progress is kept in flags on the component,
 * mostly set before the matching callback, because callbacks may lead back into this class.
 * World.Step fixes the order: physics steps, pending starts, updates, late updates, then pending
 * destruction.
 */
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Core;

/// <summary>
/// Runs the component lifecycle for a world: creation and enabled steps as objects become active,
/// the queue of first-update steps, the per-frame callback passes, and deferred destruction.
/// See <see cref="Component"/> for the order it guarantees.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _deferredCreation = [];
    private readonly List<GameObject> _objectsToDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    /// <summary>
    /// Counts open scopes, which may nest; creation is deferred while it is above 0.
    /// </summary>
    private int _constructionDepth;

    /// <summary>
    /// While a construction scope is open, creation steps wait; when the outermost scope closes they
    /// run in the order the components were added.
    /// </summary>
    public ConstructionScope Construct()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        // The depth has to be back at 0 before the loop below, or Activate would append to the
        // list being walked instead of creating the component.
        if (--_constructionDepth > 0)
        {
            return;
        }

        // Components added by these creation steps are created at once, as outside any scope.
        for (var i = 0; i < _deferredCreation.Count; i++)
        {
            var component = _deferredCreation[i];
            // The state is read now, not when the component was added: what was destroyed or
            // switched off inside the scope is passed over. A component listed twice is stopped
            // the second time by the flags in Activate.
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                Activate(component);
            }
        }

        _deferredCreation.Clear();
    }

    /// <summary>The object of the component has become active: create it if it is new, then enable it.</summary>
    public void Activate(Component component)
    {
        if (_constructionDepth > 0)
        {
            _deferredCreation.Add(component);
            return;
        }

        if (component.IsDestroyed || component.IsLive)
        {
            return;
        }

        if (!component.HasAwoken)
        {
            // Set before the call, so Awake is not run again if it throws or leads back here.
            component.HasAwoken = true;
            Invoke(component, static c => c.Awake(), nameof(Component.Awake));
        }

        // Awake may have disabled, destroyed or deactivated the component, so all three are
        // checked after it. A disabled component is still created; its OnEnable waits for
        // EnabledChanged.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            GoLive(component);
        }
    }

    /// <summary>The object of the component has become inactive.</summary>
    public void Deactivate(Component component)
    {
        // Done even for a component that is not live. EnabledChanged has no such call, so clearing
        // Enabled does not stop routines here.
        world.Routines.StopAll(component);
        if (component.IsLive)
        {
            GoDead(component);
        }
    }

    public void EnabledChanged(Component component)
    {
        if (component.Enabled)
        {
            Activate(component);
        }
        else if (component.IsLive)
        {
            GoDead(component);
        }
    }

    /// <summary>Runs the first-update steps of every component queued before this pass.</summary>
    public void RunPendingStarts()
    {
        // The count is fixed up front so that components queued by a Start wait for the next pass.
        // With 3 queued and 2 more added meanwhile, the first 3 are removed at the end and 2
        // remain.
        var queued = _startQueue.Count;
        if (queued == 0)
        {
            return;
        }

        for (var i = 0; i < queued; i++)
        {
            var component = _startQueue[i];
            // Disabling and enabling again before the pass leaves two entries for one component.
            // The first one reached clears the flag, so the second is skipped and Start runs once.
            if (!component.IsStartQueued)
            {
                continue;
            }

            component.IsStartQueued = false;
            component.HasStarted = true;
            Invoke(component, static c => c.Start(), nameof(Component.Start));
            // If Start disabled the component it is not registered here; GoLive does that when it
            // is enabled again, as HasStarted is already set.
            if (component.IsLive)
            {
                Register(component);
            }
        }

        _startQueue.RemoveRange(0, queued);
    }

    /// <summary>
    /// Runs once per physics step, so several times or not at all in a frame: 0.05 seconds of fresh
    /// game time gives two steps and carries 0.01 over. Physics comes before pending starts, so a
    /// newly started component gets its first FixedUpdate in a later frame.
    /// </summary>
    public void RunFixedUpdates()
    {
        var scenes = world.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            RunPass(scenes[i].FixedUpdates, ComponentCallbacks.FixedUpdate);
        }
    }

    public void RunUpdates()
    {
        var scenes = world.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            RunPass(scenes[i].Updates, ComponentCallbacks.Update);
        }
    }

    /// <summary>
    /// World.Step calls this after routines, animation and tweens, so these callbacks see what
    /// those changed in the same frame.
    /// </summary>
    public void RunLateUpdates()
    {
        var scenes = world.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            RunPass(scenes[i].LateUpdates, ComponentCallbacks.LateUpdate);
        }
    }

    /// <summary>
    /// The mark keeps a repeated request from queuing the object twice. Until DestroyPending runs,
    /// the object stays active and its components go on receiving callbacks.
    /// </summary>
    public void DestroyLater(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed && !gameObject.IsMarkedForDestruction)
        {
            gameObject.IsMarkedForDestruction = true;
            _objectsToDestroy.Add(gameObject);
        }
    }

    public void DestroyLater(Component component)
    {
        if (!component.IsDestroyed && !component.IsMarkedForDestruction)
        {
            component.IsMarkedForDestruction = true;
            _componentsToDestroy.Add(component);
        }
    }

    /// <summary>Carries out the destructions asked for during the frame, including any that they ask for in turn.</summary>
    public void DestroyPending()
    {
        // OnDisable and OnDestroy may ask for more. Requests added to the list being walked are
        // met by its index loop; components requested while objects are destroyed need another
        // round.
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            for (var i = 0; i < _componentsToDestroy.Count; i++)
            {
                DestroyNow(_componentsToDestroy[i]);
            }

            _componentsToDestroy.Clear();
            for (var i = 0; i < _objectsToDestroy.Count; i++)
            {
                DestroyNow(_objectsToDestroy[i]);
            }

            _objectsToDestroy.Clear();
        }
    }

    /// <summary>Destroys an object and its children at once: disabled, then destroyed, then gone from the graph.</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }

        // Walks a copy, because destroying a component removes it from the object. The object's
        // own components go before its children.
        foreach (var component in gameObject.Components.ToArray())
        {
            DestroyNow(component);
        }

        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            DestroyNow(child.GameObject);
        }

        // Checked before the detach below, while the parent still tells a root from a child.
        if (gameObject.Transform.Parent is null)
        {
            gameObject.Scene?.RemoveRoot(gameObject);
        }

        gameObject.Transform.DetachFromParentForDestruction();
        gameObject.MarkDestroyed();
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        world.Routines.StopAll(component);
        if (component.IsLive)
        {
            GoDead(component);
        }

        // A component that was never created gets no OnDestroy, so the two callbacks stay paired.
        if (component.HasAwoken)
        {
            Invoke(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
        }

        // Set after OnDestroy, so an exception thrown there is still logged with the object's
        // name.
        component.IsDestroyed = true;
        component.GameObject.RemoveComponent(component);
    }

    private void GoLive(Component component)
    {
        component.IsLive = true;
        Invoke(component, static c => c.OnEnable(), nameof(Component.OnEnable));
        // OnEnable may have disabled the component again; GoDead has then done its work, and
        // queuing it here would undo that.
        if (!component.IsLive)
        {
            return;
        }

        if (component.HasStarted)
        {
            Register(component);
        }
        else if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            _startQueue.Add(component);
        }
    }

    private void GoDead(Component component)
    {
        // Cleared first, so a pass already under way skips the component from this moment.
        component.IsLive = false;
        Unregister(component);
        // It stays in the queue (a start pass may be walking it); the flag tells the pass to skip it.
        component.IsStartQueued = false;

        Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
    }

    /// <summary>
    /// Needs the object to be in a scene. Callbacks is a set of flags, so one component can enter
    /// several lists.
    /// </summary>
    private static void Register(Component component)
    {
        var scene = component.GameObject.Scene!;
        var callbacks = component.Callbacks;
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0)
        {
            scene.FixedUpdates.Add(component);
        }

        if ((callbacks & ComponentCallbacks.Update) != 0)
        {
            scene.Updates.Add(component);
        }

        if ((callbacks & ComponentCallbacks.LateUpdate) != 0)
        {
            scene.LateUpdates.Add(component);
        }
    }

    private static void Unregister(Component component)
    {
        var scene = component.GameObject.Scene;
        // Registration follows the first update, so a component that has not started is in no list
        // yet.
        if (scene is null || !component.HasStarted)
        {
            return;
        }

        var callbacks = component.Callbacks;
        if ((callbacks & ComponentCallbacks.FixedUpdate) != 0)
        {
            scene.FixedUpdates.Remove(component);
        }

        if ((callbacks & ComponentCallbacks.Update) != 0)
        {
            scene.Updates.Remove(component);
        }

        if ((callbacks & ComponentCallbacks.LateUpdate) != 0)
        {
            scene.LateUpdates.Remove(component);
        }
    }

    private void RunPass(CallbackList list, ComponentCallbacks kind)
    {
        list.BeginPass();
        try
        {
            for (var i = 0; i < list.Length; i++)
            {
                var component = list[i];
                // An earlier callback in the same pass may have disabled this component, so it is
                // checked just before its turn.
                if (component is null || !component.IsLive)
                {
                    continue;
                }

                // Caught per component, so one that throws does not cost the others their turn.
                try
                {
                    switch (kind)
                    {
                        case ComponentCallbacks.FixedUpdate:
                            component.FixedUpdate();
                            break;
                        case ComponentCallbacks.Update:
                            component.Update();
                            break;
                        // Stands for LateUpdate; a new kind of pass needs its own case above, or
                        // it would run LateUpdate.
                        default:
                            component.LateUpdate();
                            break;
                    }
                }
                catch (Exception exception)
                {
                    ReportException(component, kind.ToString(), exception);
                }
            }
        }
        finally
        {
            list.EndPass();
        }
    }

    /// <summary>
    /// Logs what a callback throws and returns normally, so the caller's remaining steps still
    /// happen: a component whose Awake throws is still enabled.
    /// </summary>
    private void Invoke(Component component, Action<Component> callback, string name)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            ReportException(component, name, exception);
        }
    }

    internal void ReportException(Component component, string callback, Exception exception)
    {
        var objectName = component.IsDestroyed ? "(destroyed)" : component.GameObject.Name;
        world.Log.Error($"{component.GetType().Name} on '{objectName}' threw in {callback}: {exception}");
    }
}
