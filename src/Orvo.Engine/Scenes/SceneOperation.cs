using Orvo.Engine.Routines;

namespace Orvo.Engine.Scenes;

/// <summary>A scene load, unload or asset release in progress; a routine can yield it to wait for it.</summary>
public sealed class SceneOperation : IWaitCondition
{
    internal SceneOperation(string sceneName, long completesAtFrame)
    {
        SceneName = sceneName;
        CompletesAtFrame = completesAtFrame;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    /// <summary>The scene that was loaded or unloaded; null for an asset release or a scene that could not be loaded.</summary>
    public Scene? Scene { get; internal set; }

    internal long CompletesAtFrame { get; }

    internal void Complete() => IsDone = true;
}
