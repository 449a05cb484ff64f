using Orvo.Engine.Rendering;
using Orvo.Engine.Tests.Fixtures;

namespace Orvo.Engine.Tests.Scenes;

public sealed class ActivationTests
{
    /// <summary>A praise word or a hint switched on and off while the game plays: parts and children all follow, and nothing is made.</summary>
    [Fact]
    public void Switching_an_object_with_parts_and_children_off_and_on_allocates_nothing()
    {
        var test = new TestWorld();
        var word = test.Create("Word");
        word.AddComponent<ShapeRenderer>();
        word.AddComponent<ParticleSystem>();
        var letter = test.Create("Letter", word.Transform);
        var shine = letter.AddComponent<ParticleSystem>();
        test.Create("Accent", letter.Transform).AddComponent<ShapeRenderer>();
        test.Step();
        word.SetActive(false);
        word.SetActive(true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            word.SetActive(false);
            word.SetActive(true);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        word.SetActive(false);

        Assert.Equal(0, allocated);
        Assert.False(shine.IsActiveAndEnabled);
    }

    /// <summary>What a callback adds while an object is being switched on is not part of that switch: it has its own.</summary>
    [Fact]
    public void A_part_and_a_child_added_by_an_enable_step_are_enabled_once()
    {
        var test = new TestWorld();
        var journal = new List<string>();
        var parent = test.Create("Parent");
        parent.SetActive(false);
        var recorder = parent.AddComponent(new Recorder { Journal = journal, Label = "first" });
        var added = false;
        recorder.On["OnEnable"] = self =>
        {
            if (!added)
            {
                added = true;
                self.GameObject.AddComponent(new Recorder { Journal = journal, Label = "added" });
                test.Create("Child", self.Transform).AddComponent(new Recorder { Journal = journal, Label = "child" });
            }
        };

        parent.SetActive(true);

        Assert.Equal(1, journal.Count(line => line == "added.OnEnable"));
        Assert.Equal(1, journal.Count(line => line == "child.OnEnable"));
    }
}
