using System.Numerics;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Flow;

/// <summary>
/// Going on to the next level, or trying a level again, happens behind the loading fade: no frame
/// shows the old level and the new one together, and the camera comes to the new level under cover.
/// </summary>
public sealed class LevelChangeCoverTests
{
    /// <summary>How far the camera may move in a frame the player sees: the rig's glide, never a flight between levels.</summary>
    private const float Most_Camera_Step = 0.2f;

    [Theory]
    [InlineData("continue after a completed level")]
    [InlineData("try again after a failed one")]
    public void A_level_change_never_shows_two_levels_or_a_camera_jump(string change)
    {
        // The first level is walked to its finish; walked straight, the fourth fails on a dangerous object.
        var completes = change.StartsWith("continue", StringComparison.Ordinal);
        var game = new GameBuilder().ShippedLevels().StartLevel(completes ? "level_01" : "level_04").TestNetwork().Build().Play_Level();
        game.Walk_To_The_End();
        game.Step_Seconds(1f);
        if (completes)
        {
            game.Ui.Level_Completed_Screen.Next_Clicked();
        }
        else
        {
            game.Press("Level_Failed_Screen", "Next_Button");
        }

        var cover = game.Ui.Loading_Screen.GetComponent<Image>()!;
        var camera = Orvo.Camera_Control.Camera!.Transform;
        var seen_before = camera.Position;
        var frames_covered = 0;
        for (var frame = 0; frame < Stepped_World.Frames(3f); frame++)
        {
            game.Step();
            var levels = game.World.Scenes.Loaded.Count - 1;
            var covered = cover.Color.A >= 1f;
            frames_covered += covered ? 1 : 0;
            Assert.True(covered || levels == 1, $"{change}: frame {frame} shows {levels} levels with the fade at {cover.Color.A}");
            if (!covered)
            {
                Assert.True(Vector3.Distance(seen_before, camera.Position) < Most_Camera_Step, $"{change}: the camera jumped in frame {frame} from {seen_before} to {camera.Position}, fade {cover.Color.A}, levels {levels}");
            }

            seen_before = camera.Position;
        }

        Assert.True(frames_covered > 0, $"{change}: the fade never covered the change");
        Assert.True(game.Game.Playing);
        Assert.Equal(0f, cover.Color.A);
    }
}
