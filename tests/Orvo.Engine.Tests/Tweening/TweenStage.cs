using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Engine.Tests.Fixtures;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

/// <summary>
/// A test world with an object under a moved, turned and scaled parent, a coloured component, and
/// a record of the frames in which callbacks ran.
/// </summary>
public sealed class TweenStage
{
    public TweenStage(int seed = 1)
    {
        Test = new TestWorld(seed);
        Parent = Test.Create("Parent").Transform;
        Parent.LocalPosition = new Vector3(10f, 0f, 5f);
        Parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Parent.LocalScale = new Vector3(2f);
        Item = Test.Create("Item", Parent).Transform;
        Colored = Item.GameObject.AddComponent<ColoredProbe>();
    }

    public TestWorld Test { get; }

    public TweenSystem Tweens => Test.World.Tweens;

    public Transform Parent { get; }

    public Transform Item { get; }

    public ColoredProbe Colored { get; }

    public float Value { get; set; }

    public List<string> Events { get; } = [];

    public long Frame => Test.World.Time.FrameCount;

    public void Step(int frames = 1) => Test.Step(frames);

    /// <summary>Steps frames one by one and returns what the probe read after each.</summary>
    public List<T> Record<T>(int frames, Func<T> probe)
    {
        var values = new List<T>(frames);
        for (var i = 0; i < frames; i++)
        {
            Step();
            values.Add(probe());
        }

        return values;
    }

    /// <summary>Records every callback of the tween as "name@frame".</summary>
    public T Watch<T>(T tween, string name)
        where T : Tween =>
        tween.OnStart(() => Note($"{name} start"))
            .OnStepComplete(() => Note($"{name} step"))
            .OnComplete(() => Note($"{name} complete"))
            .OnKill(() => Note($"{name} kill"));

    public void Note(string what) => Events.Add($"{what}@{Frame}");

    public Tween ValueTween(float end, float duration) =>
        Tweens.To(() => Value, value => Value = value, end, duration);
}
