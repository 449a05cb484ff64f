namespace Orvo.Engine.Scenes;

/// <summary>
/// Which per-frame callbacks a component class overrides, so the loop calls only those.
/// </summary>
[Flags]
internal enum ComponentCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
