using System.Numerics;
using Orvo.Engine.Ui;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>
/// The walker's finish as it shows: her pose, struck once, and her turn to face the camera as it eases round and in,
/// seen before the completed panel comes up over them.
/// </summary>
public sealed class FinishPoseTests
{
    public static TheoryData<string, string, bool> Ends => new()
    {
        { "a finish block that ends the level", """{ "prefab": "finish", "z": 6, "multiply": 3 }, { "prefab": "wall", "z": 9 }""", true },
        { "the wall behind a multiplier", """{ "prefab": "finish", "z": 6, "multiply": 2, "finish_now": false }, { "prefab": "wall", "z": 8 }""", true },
        { "the wall with no multiplier before it", """{ "prefab": "wall", "z": 6 }""", false },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_pose_and_the_turn_round_her_play_once_on_a_completion_and_never_on_a_failure(string end, string objects, bool completes)
    {
        var game = FileLevel.Play(objects, tempo: 72f, track_length: 12f);
        var character = Orvo.Level_Control!.GetComponentInChildren<FinishPose>()!;
        var left_arm = character.Transform.FindDeep("Arm_L")!;
        game.Walk_To_The_End();
        Assert.Equal(completes, game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
        Assert.Equal(completes, character.Striking);

        var panel = game.Ui.Level_Completed_Screen.GetComponent<CanvasGroup>()!;
        game.Step_Seconds(0.5f);
        var raised = Raised(left_arm);
        Assert.True(raised == completes, $"{end}: the arm stands at {left_arm.LocalEulerAngles}");
        Assert.False(character.Striking, $"{end}: the pose was struck again");
        Assert.True(!completes || panel.Alpha == 0f, $"{end}: the completed panel covers the finish at once");

        // Held, not struck again; a fallen body's arms lie where they fell.
        game.Step_Seconds(1.5f);
        Assert.True(!completes || Raised(left_arm), $"{end}: the pose was not held");
        var view = Orvo.Camera_Control.Camera!.Transform;
        var walker = character.Transform;
        var to_camera = Vector3.Normalize(view.Position - walker.Position);
        var face_to_face = Vector3.Dot(walker.Forward, to_camera) > 0.7f && Vector3.Dot(view.Forward, -to_camera) > 0.9f;
        Assert.True(face_to_face == completes, $"{end}: the camera stands at {view.Position}, looking along {view.Forward}, the walker at {walker.Position} facing {walker.Forward}");
        Assert.True(!completes || panel.Alpha == 1f, $"{end}: the completed panel did not come up");
    }

    [Fact]
    public void The_camera_eases_round_her_from_the_view_it_had_without_a_jump()
    {
        var game = FileLevel.Play(Ends.First()[1].ToString()!, tempo: 72f, track_length: 12f);
        var view = Orvo.Camera_Control.Camera!.Transform;
        var turns = new List<float>();
        var moves = new List<float>();
        var frames_after = 0;
        game.Tap_To_Start();

        // Every frame from the walk to the end of the turn, the frame of the finish among them.
        while (frames_after < 100)
        {
            var (forward, position) = (view.Forward, view.Position);
            game.Step();
            turns.Add(MathF.Acos(Math.Clamp(Vector3.Dot(forward, view.Forward), -1f, 1f)) * (180f / MathF.PI));
            moves.Add(Vector3.Distance(position, view.Position));
            frames_after += game.Game.Playing ? 0 : 1;
            Assert.True(turns.Count < 1200, "the level did not end");
        }

        Assert.True(game.Ui.Level_Completed_Screen.GameObject.ActiveSelf);
        Assert.True(turns.Max() < 2f, $"the view turned {turns.Max()} degrees in a frame");
        Assert.True(moves.Max() < 0.15f, $"the view moved {moves.Max()} units in a frame");
    }

    /// <summary>Flung up over her head, well past level with her shoulders.</summary>
    private static bool Raised(Engine.Scenes.Transform arm) => arm.Up.Y < -0.5f;
}
