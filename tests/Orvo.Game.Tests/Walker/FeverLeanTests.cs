using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>The skater's lean as it shows: her hips glide out over the lane she leans to, and back.</summary>
public sealed class FeverLeanTests
{
    // The lean's hips stand this far out (the lane less a little); skating straight they sway a few hundredths.
    private const float Leaned_Out = 1.1f;

    [Fact]
    public void The_lean_eases_in_on_a_drag_and_out_when_fever_ends_without_a_snap()
    {
        var walker = WalkLevel.Play(90f);
        walker.Press_Start_Area();
        FeverTests.Enter_Fever(walker);
        walker.Game.Step_Until(() => walker.Animator.Speed == 3f);
        var hips = walker.Character.Find("Hips")!;

        walker.Drag(5f);
        var leaning_in = Hips_Sideways(walker, hips);
        Assert.True(leaning_in[^1] > Leaned_Out, $"the lean did not come: {string.Join(", ", leaning_in)}");
        Assert_Eased(leaning_in);

        FeverTests.Leave_Fever(walker);
        var leaning_out = Hips_Sideways(walker, hips);
        Assert.True(leaning_out[^1] < 0.2f, $"the lean did not go: {string.Join(", ", leaning_out)}");
        Assert_Eased(leaning_out);
    }

    /// <summary>Where the hips stand sideways over the next half second, frame by frame.</summary>
    private static float[] Hips_Sideways(WalkLevel walker, Engine.Scenes.Transform hips)
    {
        var path = new List<float> { hips.LocalPosition.X };
        for (var frame = 0; frame < 30; frame++)
        {
            walker.Game.Step();
            path.Add(hips.LocalPosition.X);
        }

        return [.. path];
    }

    /// <summary>No frame carries the hips more than a sixth of the way over: at 60 frames a second that is a glide, not a jump.</summary>
    private static void Assert_Eased(float[] path)
    {
        var largest = path.Zip(path.Skip(1), static (before, after) => MathF.Abs(after - before)).Max();
        Assert.True(largest < Leaned_Out / 6f, $"the hips jumped {largest} in a frame: {string.Join(", ", path)}");
    }
}
