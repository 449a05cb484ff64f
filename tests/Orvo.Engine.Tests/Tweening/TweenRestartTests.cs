/*
 * Checks Restart and late retiming of tweens and sequences. The central tests run two stages side
 * by side, one restarting its tween and the other making a new one at the same moment, and demand
 * the same values and events from both. Make builds the tween, End kills it or leaves it as it is,
 * and Play_Out records what follows. The remaining tests cover killing after a restart, the cases
 * where a restart or a new duration is refused with a warning, and sequences whose tweens are
 * retimed before they begin.
 */
using System.Numerics;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

public sealed class TweenRestartTests
{
    public static TheoryData<string, bool> Kinds => new()
    {
        { "value", false },
        { "punch", false },
        { "shake", false },
        { "sequence", false },
        { "value", true },
        { "sequence", true },
    };

    /// <summary>
    /// One stage plays a tween, lets it end (or kills it half-way, in the frame of the restart) and
    /// restarts it; the other does the same and then makes a new one: values, callbacks and random
    /// draws must be the same frame by frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_restarted_tween_plays_as_a_new_one_would(string kind, bool killed_half_way)
    {
        // Forty steps outlast the longest kind, the value tween of two 0.3 s loops, which ends on
        // step 37. Eight steps stop at 7/60 s, after the sequence's callback at 0.1 s has run but
        // while its first tween is still playing.
        var frames = killed_half_way ? 8 : 40;
        var restarted = new TweenStage(seed: 3);
        var tween = Make(restarted, kind);
        restarted.Step(frames);
        End(tween, killed_half_way);
        tween.Restart();
        var replayed = Play_Out(restarted);

        // The same seed and the same first run bring both stages to the same state and the same
        // point in the random draws before they part ways.
        var renewed = new TweenStage(seed: 3);
        var first = Make(renewed, kind);
        renewed.Step(frames);
        End(first, killed_half_way);
        // The new tween takes its start from wherever the first one left the stage, so the
        // restarted tween must read its start values again to match it.
        Make(renewed, kind);
        var made = Play_Out(renewed);

        // Compared exactly, without a tolerance: a restart that was one frame late or drew other
        // random numbers would fail.
        Assert.Equal(made, replayed);
        Assert.Equal(renewed.Events, restarted.Events);
        Assert.Empty(restarted.Test.Lines.Warnings);
    }

    /// <summary>Restarted in its own completion, during the tween pass, it goes on as a tween made there would: in that pass.</summary>
    [Fact]
    public void A_tween_restarted_as_it_completes_goes_on_as_one_made_in_its_place()
    {
        var restarted = new TweenStage();
        var tween = Counted(restarted);
        tween.OnComplete(() =>
        {
            // The value goes back to 0 before the restart, because the new run takes its start
            // value from the stage and would otherwise play from 1 to 1.
            restarted.Value = 0f;
            tween.Restart();
        });
        var replayed = restarted.Record(60, () => restarted.Value);

        var renewed = new TweenStage();
        Renew(renewed);
        var made = renewed.Record(60, () => renewed.Value);

        Assert.Equal(made, replayed);
        Assert.Equal(renewed.Events, restarted.Events);
        // The tween has restarted several times in 60 frames, one run being 6 frames long, and
        // must still be held once.
        Assert.Equal(1, restarted.Tweens.HeldCount);
    }

    [Fact]
    public void Killing_by_target_stops_the_restarted_run_once_and_not_through_the_slot_it_left()
    {
        var stage = new TweenStage();
        var kills = 0;
        var tween = stage.Item.TweenScale(2f, 0.5f).OnKill(() => kills++);
        stage.Step(2);
        tween.Kill();
        tween.Restart();

        // No frame passes between the kill, the restart and this call, so the target must be
        // matched to the new run and not also to the ended one. The second OnKill belongs to this
        // run.
        var killed = stage.Tweens.Kill(stage.Item);

        Assert.Equal(1, killed);
        Assert.Equal(2, kills);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData("playing", "is still playing")]
    [InlineData("nested", "plays inside a sequence")]
    public void A_tween_that_cannot_restart_says_why_and_plays_on(string state, string reason)
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, 0.5f);
        if (state == "nested")
        {
            stage.Tweens.Sequence().Append(tween);
        }

        stage.Step(15);
        tween.Restart();
        // The tween would end on step 31. Step 35 finds it at 1, while a restart accepted on step
        // 15 would have it only part of the way there.
        stage.Step(20);

        Assert.Equal(1f, stage.Value);
        Assert.Contains(stage.Test.Lines.Warnings, line => line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Tweens_in_a_sequence_that_has_not_begun_can_be_retimed_and_the_sequence_lasts_as_long_as_they_ask()
    {
        var stage = new TweenStage();
        var first = stage.ValueTween(1f, 0.5f);
        var second = stage.Item.TweenScale(2f, 0.5f);
        var sequence = stage.Tweens.Sequence().Append(first).Join(second).AppendInterval(0.2f);

        first.SetDuration(1f);
        second.SetDelay(0.5f).SetDuration(0.75f);

        // The interval keeps the place it was given, from 0.5 to 0.7 s. The first tween now ends
        // at 1 s and the second at 0.5 + 0.75 = 1.25 s, so the latest end sets the length.
        Assert.Equal(1.25f, sequence.Duration, 5);
        // Step 45 is at 0.73 s, past the 0.7 s the sequence had before the retiming, so both
        // tweens must still be short of their ends. Step 76 shows 1.25 s.
        stage.Step(45);
        Assert.True(stage.Value < 1f);
        Assert.True(stage.Item.LocalScale.X < 2f);
        stage.Step(31);
        Assert.Equal(1f, stage.Value);
        Assert.Equal(Vector3.One * 2f, stage.Item.LocalScale);
        Assert.False(sequence.IsActive);
        Assert.Empty(stage.Test.Lines.Warnings);
    }

    [Theory]
    [InlineData("sequence begun", "has begun in its sequence")]
    [InlineData("tween started", "has started")]
    [InlineData("sequence itself", "lasts as long as what it holds")]
    public void Retiming_what_has_begun_or_a_sequence_itself_is_refused_with_a_warning(string what, string reason)
    {
        var stage = new TweenStage();
        var tween = stage.ValueTween(1f, 0.5f);
        var sequence = stage.Tweens.Sequence().Append(stage.ValueTween(1f, 0.5f));
        // Holds the object whose duration is read at the end. In the first case that is the
        // sequence around the tween, while SetDuration is called on the tween inside it; in the
        // others both are the same object.
        var retimed = what switch
        {
            "sequence begun" => stage.Tweens.Sequence().Append(tween),
            "tween started" => tween,
            _ => sequence,
        };
        // One step is enough to make a tween or sequence count as begun, although it shows time
        // zero.
        stage.Step();

        (what == "sequence begun" ? tween : retimed).SetDuration(2f);

        Assert.Equal(0.5f, retimed.Duration, 5);
        Assert.Contains(stage.Test.Lines.Warnings, line => line.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void Restarting_a_sequence_rewinds_what_it_holds_and_takes_the_start_values_anew()
    {
        var stage = new TweenStage();
        var sequence = stage.Tweens.Sequence()
            .Append(stage.Item.TweenLocalPositionY(1f, 0.25f).SetRelative())
            .InsertCallback(0.1f, () => stage.Note("callback"));
        stage.Step(20);
        sequence.Restart();
        stage.Step(20);

        // The relative move adds 1 to the height found at each start: 0 to 1, then 1 to 2. Reusing
        // the first start value would end at 1 again.
        Assert.Equal(2f, stage.Item.LocalPosition.Y, 4);
        Assert.Equal(2, stage.Events.Count);
    }

    private static Tween Counted(TweenStage stage) => stage.ValueTween(1f, 0.1f).OnUpdate(() => stage.Note("update"));

    /// <summary>
    /// Each completion makes a fresh tween with this same handler, which mirrors the endless
    /// restarting on the other stage.
    /// </summary>
    private static void Renew(TweenStage stage) => Counted(stage).OnComplete(() =>
    {
        stage.Value = 0f;
        Renew(stage);
    });

    /// <summary>
    /// The sequence scales the item from 0.2 to 0.4 s, after its value tween, and its callback
    /// falls inside the value tween.
    /// </summary>
    private static Tween Make(TweenStage stage, string kind) => kind switch
    {
        "value" => stage.Watch(stage.ValueTween(1f, 0.3f).SetLoops(2, LoopType.Yoyo), "value"),
        "punch" => stage.Watch(stage.Item.TweenPunchScale(new Vector3(0.2f), 0.3f), "punch"),
        "shake" => stage.Watch(stage.Item.TweenShakePosition(0.3f, new Vector3(1f)), "shake"),
        _ => stage.Watch(
            stage.Tweens.Sequence()
                .Append(stage.ValueTween(1f, 0.2f))
                .Append(stage.Item.TweenScale(3f, 0.2f))
                .InsertCallback(0.1f, () => stage.Note("callback")),
            "sequence"),
    };

    /// <summary>
    /// Without a kill there is nothing to do: the tween has already ended by itself in the steps
    /// before.
    /// </summary>
    private static void End(Tween tween, bool kill)
    {
        if (kill)
        {
            tween.Kill();
        }
    }

    /// <summary>
    /// Records the value, position and scale together, so one comparison serves every kind; 45
    /// frames outlast the longest run of 37.
    /// </summary>
    private static List<(float Value, Vector3 Position, Vector3 Scale)> Play_Out(TweenStage stage) =>
        stage.Record(45, () => (stage.Value, stage.Item.LocalPosition, stage.Item.LocalScale));
}
