using System.Collections;
using Orvo.Engine.Core;
using Orvo.Engine.Routines;

namespace Orvo.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. Its lifecycle, in order:
/// <list type="number">
/// <item>construction: field defaults;</item>
/// <item><see cref="Awake"/>, the creation step, once, when the object is first active in a live scene
/// (an object built inactive runs it when first activated; a scene being built runs it for all its
/// objects, in the order their components were added, when the scene goes live);</item>
/// <item><see cref="OnEnable"/> right after it, and again at every re-activation or re-enabling;</item>
/// <item><see cref="Start"/>, the first-update step, once, at the next frame's update phase, before its first
/// <see cref="Update"/> and after every creation step of the frame before;</item>
/// <item><see cref="FixedUpdate"/> per physics step, <see cref="Update"/> per frame, <see cref="LateUpdate"/>
/// after the frame, while enabled and active;</item>
/// <item><see cref="OnDisable"/> on deactivation, disabling, destruction and when its scene unloads;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed (only if it was ever created).</item>
/// </list>
/// No callback runs after destruction. An exception thrown by a callback is logged with the
/// component's class and object name, and the rest of the frame goes on.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    /// <summary>Switches the per-frame callbacks off and on; <see cref="OnDisable"/> and <see cref="OnEnable"/> follow it.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is { ActiveInHierarchy: true })
            {
                World.Lifecycle.EnabledChanged(this);
            }
        }
    }

    /// <summary>True while enabled on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject is { ActiveInHierarchy: true };

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destruction was asked for and waits for the end of the frame.</summary>
    internal bool IsMarkedForDestruction { get; set; }

    internal bool HasAwoken { get; set; }

    internal bool HasStarted { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool IsLive { get; set; }

    internal ComponentCallbacks Callbacks { get; private set; } = ComponentCallbacks.None;

    internal bool IsStartQueued { get; set; }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine on this component; its first step runs now, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.DestroyLater(this);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on '{_gameObject.Name}'";

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject gameObject)
    {
        if (_gameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on '{_gameObject.Name}'");
        }

        _gameObject = gameObject;
        Callbacks = ComponentCallbackInspector.Of(GetType());
    }
}
