/*
 * Checks that advancing a mixed set of running tweens takes no managed memory per frame. One stage
 * starts endless value, transform, colour, punch, shake and sequence tweens, warms them up, then
 * calls the tween update directly between two readings of the thread's allocation counter. The
 * callbacks share one counter, which shows that they ran.
 */
using System.Numerics;
using Orvo.Engine.Core;
using Orvo.Engine.Tests.Fixtures;
using Orvo.Engine.Tweening;

namespace Orvo.Engine.Tests.Tweening;

[Collection(AllocationCollection.Name)]
public sealed class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var stage = new TweenStage();
        var item = stage.Item;
        var other = stage.Test.Create("Other").Transform;
        var updates = 0;
        stage.ValueTween(1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => updates++).OnStepComplete(() => updates++);
        item.TweenPosition(new Vector3(1f, 2f, 3f), 0.7f).SetLoops(-1, LoopType.Incremental).SetEase(Ease.InOutElastic);
        other.TweenLocalRotation(new Vector3(0f, 10f, 0f), 0.05f).SetLoops(-1, LoopType.Incremental);
        other.TweenPunchScale(new Vector3(0.1f), 0.2f).SetLoops(-1);
        other.TweenShakeRotation(0.5f, new Vector3(20f)).SetLoops(-1, LoopType.Yoyo);
        stage.Colored.TweenColor(Color.White, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
        stage.Tweens.Sequence()
            .Append(item.TweenScale(2f, 0.25f))
            .Join(other.TweenLocalPositionY(0.4f, 0.5f))
            .InsertCallback(0.1f, () => updates++)
            .SetLoops(-1, LoopType.Yoyo);
        stage.Tweens.Sequence().Append(stage.ValueTween(2f, 0.2f).SetLoops(-1, LoopType.Yoyo));
        // The warm-up comes before the first reading, so what the tweens allocate as they start
        // and first loop stays out of the measure.
        stage.Step(120);

        // The tween pass alone, as the frame runs it, so that other systems' costs do not count here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++)
        {
            stage.Tweens.Update(TestWorld.FrameTime);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // OnUpdate alone adds one in each of the 1000 measured frames; a lower count would mean
        // the zero was measured on idle tweens.
        Assert.True(updates > 1000);
    }
}
