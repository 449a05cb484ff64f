using Orvo.Engine.Scenes;

namespace Orvo.Engine.Physics;

/// <summary>
/// Destruction waits for the end of the frame, but an object whose destruction has been asked for
/// (or one of whose ancestors' has) takes no further part in trigger reports.
/// </summary>
internal static class PendingDestruction
{
    public static bool Includes(Component component) => component.IsMarkedForDestruction || Includes(component.GameObject);

    public static bool Includes(GameObject gameObject)
    {
        for (var transform = gameObject.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.GameObject.IsMarkedForDestruction)
            {
                return true;
            }
        }

        return false;
    }
}
