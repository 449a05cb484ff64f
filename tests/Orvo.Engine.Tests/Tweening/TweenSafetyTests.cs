/*
 * Checks that trouble around one tween stays with that tween: a destroyed target, a throwing
 * callback or setter, and tweens started in the middle of the update pass. Each test steps the
 * stage past the moment of trouble, then looks at the event list, the logged warnings and the
 * values of neighbouring tweens. A destroyed target ends its tween without callbacks or warnings,
 * while an exception is logged. HeldCount shows whether ended tweens have been let go.
 */
using System.Numerics;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenSafetyTests
{
    public static TheoryData<string> DestroyedTargets => new()
    {
        "game object", "transform", "component", "component of a destroyed object", "sequence target",
    };

    [Theory]
    [MemberData(nameof(DestroyedTargets))]
    public void A_tween_whose_target_is_destroyed_stops_silently(string target)
    {
        var stage = new TweenStage();
        var item = stage.Item;
        // Both component cases fall to the default branch and make the same fade; they differ in
        // what is destroyed below, the component itself or its game object.
        var tween = stage.Watch(target switch
        {
            "game object" => stage.Tweens.To(() => stage.Value, v => stage.Value = v, 1f, 1f, item.GameObject),
            "transform" => item.TweenLocalPosition(new Vector3(1f, 0f, 0f), 1f),
            "sequence target" => stage.Tweens.Sequence(item).Append(stage.ValueTween(1f, 1f)).AppendCallback(() => stage.Note("called")),
            _ => stage.Colored.TweenFade(0f, 1f),
        }, "t").OnUpdate(() => stage.Note("update"));
        stage.Step(10);
        // Drops the start event and the first ten updates, so that the list holds just what
        // happens from the destruction on.
        stage.Events.Clear();

        if (target == "component")
        {
            stage.Colored.Destroy();
        }
        else
        {
            item.GameObject.Destroy();
        }

        stage.Step(60);
        // Calls on a tween that has already stopped must do nothing: no complete or kill event,
        // and no warning.
        tween.Complete();
        tween.Kill();

        Assert.False(tween.IsActive);
        // Destruction is carried out at the end of the frame: the tween still runs in that frame.
        Assert.Equal(["update@11"], stage.Events);
        Assert.Empty(stage.Test.Lines.Warnings);
        Assert.Equal(0, stage.Tweens.HeldCount);
    }

    [Fact]
    public void A_tween_in_a_sequence_stops_silently_with_its_target_and_the_sequence_goes_on()
    {
        var stage = new TweenStage();
        var doomed = stage.Test.Create("Doomed").Transform;
        var sequence = stage.Tweens.Sequence()
            .Join(stage.Watch(doomed.TweenScale(2f, 1f), "doomed"))
            .Join(stage.ValueTween(1f, 1f))
            .OnComplete(() => stage.Note("done"));
        stage.Step(10);

        doomed.GameObject.Destroy();
        stage.Step(60);

        Assert.False(sequence.IsActive);
        Assert.Equal(1f, stage.Value);
        // The doomed tween logs neither complete nor kill, and the sequence still ends on step 61,
        // as its 1 s length asks.
        Assert.Equal(["doomed start@1", "done@61"], stage.Events);
        Assert.Empty(stage.Test.Lines.Warnings);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_tween_and_target_and_everything_goes_on()
    {
        var stage = new TweenStage();
        var thrower = stage.Test.Create("Thrower").Transform;
        var throwing = thrower.TweenScale(2f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var other = stage.ValueTween(1f, 0.5f);

        stage.Step(31);

        Assert.False(throwing.IsActive || other.IsActive);
        Assert.Equal(new Vector3(2f), thrower.LocalScale);
        Assert.Equal(1f, stage.Value);
        var warnings = stage.Test.Lines.Warnings.ToList();
        // One warning for each of the 31 frames: a throwing OnUpdate neither stops its tween nor
        // gets switched off, and the scale still reaches 2.
        Assert.Equal(31, warnings.Count);
        Assert.StartsWith("The scale tween on 'Thrower' threw in OnUpdate: System.InvalidOperationException: boom", warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_throwing_setter_ends_its_tween_with_a_warning_and_the_others_go_on()
    {
        var stage = new TweenStage();
        var component = stage.Colored;
        var broken = stage.Tweens.To(() => 0f, _ => throw new InvalidOperationException("no setter"), 1f, 0.5f, component).OnKill(() => stage.Note("killed"));
        var other = stage.ValueTween(1f, 0.5f);

        stage.Step(31);

        Assert.False(broken.IsActive);
        Assert.Equal(1f, stage.Value);
        // Ending through a throwing setter does not run OnKill. Unlike a throwing callback it
        // leaves a single warning, as the tween is not updated again.
        Assert.Empty(stage.Events);
        var warning = Assert.Single(stage.Test.Lines.Warnings);
        Assert.StartsWith("The value tween on ColoredProbe on 'Item' threw in its update: System.InvalidOperationException: no setter", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Tweens_started_by_callbacks_during_the_pass_run_and_end()
    {
        // The music pitch: up to 1.5 in 0.4 s, and back to 1 when that ends; a second bend starts half-way.
        var stage = new TweenStage();
        stage.Value = 1f;
        void Bend() => stage.ValueTween(1.5f, 0.4f).OnComplete(() => stage.ValueTween(1f, 0.4f));

        Bend();
        stage.Step(13);
        Bend();
        // A bend of 0.4 s is 24 frames. The second one first shows on step 14 and ends on step 38,
        // where its way back starts in the same pass and so ends on step 62. The first bend's way
        // back ended on step 49, so step 61 finds one tween held.
        stage.Step(48);
        Assert.Equal(1, stage.Tweens.HeldCount);

        stage.Step();
        Assert.Equal(1f, stage.Value);
        Assert.Equal(0, stage.Tweens.HeldCount);
    }
}
