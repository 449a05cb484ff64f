/*
 * Works out by reflection which per-frame callbacks a component class overrides, and keeps the
 * flags by type, so later attachments of that class only look them up.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvo.Engine.Scenes;

/// <summary>Finds out once per class which per-frame callbacks it overrides.</summary>
internal static class ComponentCallbackInspector
{
    /// <summary>
    /// Two threads may inspect one type at once; both reach equal flags and one entry stays.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    public static ComponentCallbacks Of(Type type) => Cache.GetOrAdd(type, Inspect);

    private static ComponentCallbacks Inspect(Type type)
    {
        var callbacks = ComponentCallbacks.None;
        if (Overrides(type, nameof(Component.FixedUpdate)))
        {
            callbacks |= ComponentCallbacks.FixedUpdate;
        }

        if (Overrides(type, nameof(Component.Update)))
        {
            callbacks |= ComponentCallbacks.Update;
        }

        if (Overrides(type, nameof(Component.LateUpdate)))
        {
            callbacks |= ComponentCallbacks.LateUpdate;
        }

        return callbacks;
    }

    /// <summary>
    /// Looks at who declares the most derived parameterless method, so an override inherited from
    /// an intermediate class counts; a class overriding just Update gets 2.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);
}
