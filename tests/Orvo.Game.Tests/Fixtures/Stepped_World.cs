using Orvo.Engine.Core;

namespace Orvo.Game.Tests.Fixtures;

/// <summary>
/// A world that a test steps at a fixed 1/60 s, so that what happens in it is the same every run:
/// by frames, by seconds of game time, or until something holds.
/// </summary>
public abstract class Stepped_World
{
    public const float FrameTime = 1f / 60f;

    protected Stepped_World(World world)
    {
        World = world;
    }

    public World World { get; }

    public float Time => World.Time.Time;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>The whole frames nearest to the seconds.</summary>
    public void Step_Seconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds; fails the test if it does not within the time.</summary>
    public void Step_Until(Func<bool> condition, float max_seconds = 10f)
    {
        var frames = (int)(max_seconds / FrameTime);
        for (var i = 0; i < frames && !condition(); i++)
        {
            World.Step(FrameTime);
        }

        Assert.True(condition(), $"It did not get there within {max_seconds} s of game time");
    }
}
