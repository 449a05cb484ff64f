using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Finds the walker's parts for the components of a level. The next level starts playing while the
/// one before it is still unloading, and a search of every loaded scene would find the old level's
/// parts first; so the searcher's own scene comes first, then the others.
/// </summary>
internal static class SceneSearch
{
    public static T? Find<T>(Component searcher)
        where T : class
    {
        var scene = searcher.GameObject.Scene;
        for (var i = 0; scene is not null && i < scene.RootObjects.Count; i++)
        {
            var found = scene.RootObjects[i].GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return searcher.World.Scenes.FindObjectOfType<T>();
    }
}
