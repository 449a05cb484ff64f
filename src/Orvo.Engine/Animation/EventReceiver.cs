using System.Reflection;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Animation;

/// <summary>
/// A method of a component that clip events call by name, bound once into a delegate so that
/// firing an event costs a call and no reflection.
/// </summary>
internal sealed class EventReceiver
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Delegate _call;

    private EventReceiver(Component component, Delegate call)
    {
        Component = component;
        _call = call;
    }

    public Component Component { get; }

    /// <summary>
    /// The component's method of that name that takes nothing, a float, an int or a string, looking
    /// from its own class down to (not including) <see cref="Scenes.Component"/>; null when it has none.
    /// </summary>
    public static EventReceiver? Find(Component component, string methodName)
    {
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(Methods))
            {
                if (method.Name == methodName && DelegateTypeFor(method) is { } delegateType)
                {
                    return new EventReceiver(component, Delegate.CreateDelegate(delegateType, component, method));
                }
            }
        }

        return null;
    }

    public void Invoke(AnimationEvent clipEvent)
    {
        switch (_call)
        {
            case Action call:
                call();
                break;
            case Action<float> call:
                call(clipEvent.FloatParameter);
                break;
            case Action<int> call:
                call(clipEvent.IntParameter);
                break;
            case Action<string> call:
                call(clipEvent.StringParameter);
                break;
        }
    }

    private static Type? DelegateTypeFor(MethodInfo method)
    {
        if (method.ReturnType != typeof(void) || method.IsGenericMethodDefinition)
        {
            return null;
        }

        var parameters = method.GetParameters();
        return parameters.Length switch
        {
            0 => typeof(Action),
            1 when parameters[0].ParameterType == typeof(float) => typeof(Action<float>),
            1 when parameters[0].ParameterType == typeof(int) => typeof(Action<int>),
            1 when parameters[0].ParameterType == typeof(string) => typeof(Action<string>),
            _ => null,
        };
    }
}
