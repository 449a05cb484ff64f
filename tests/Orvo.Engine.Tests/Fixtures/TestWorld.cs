using Orvo.Engine.Core;
using Orvo.Engine.Logging;
using Orvo.Engine.Scenes;

namespace Orvo.Engine.Tests.Fixtures;

/// <summary>A fresh world with an empty main scene, stepped at a fixed frame time; log lines are kept.</summary>
public sealed class TestWorld
{
    public const float FrameTime = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        World = new World(seed, new Log(Lines));
        Main = World.Scenes.CreateMainScene("Main", static _ => { });
    }

    public World World { get; }

    public Scene Main { get; }

    public LogCapture Lines { get; } = new();

    public GameObject Create(string name, Transform? parent = null) =>
        parent is null ? new GameObject(name, Main) : new GameObject(name, parent);

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(frameTime);
        }
    }
}
