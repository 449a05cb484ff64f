using System.Numerics;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Level;

/// <summary>What each game camera shows of the walker and the road, in the portrait window and in a wide one.</summary>
public sealed class CameraFramingTests
{
    // The road with its curbs, from the middle to the outer edge.
    private const float Road_Edge = (Finish_Prefab.Road_Width / 2f) + 0.16f;

    // The walker's hair reaches this high; the hand she waves on a side lane is this far out and up.
    private const float Figure_Height = 2.55f;
    private static readonly Vector2 Raised_Hand = new(0.6f, 2.4f);

    // Counted in halves of the view from its middle: what is farther out than this sits on the window's edge.
    private const float Margin = 0.88f;

    // The counters and the progress bar cover this much of the top of the canvas.
    private const float Below_The_Hud = 1f - (2f * 340f / 1920f);

    public static TheoryData<int, float> Cameras_And_Windows => new()
    {
        { 0, 9f / 16f }, { 1, 9f / 16f }, { 2, 9f / 16f },
        { 0, 16f / 9f }, { 1, 16f / 9f }, { 2, 16f / 9f },
    };

    [Theory]
    [MemberData(nameof(Cameras_And_Windows))]
    public void The_whole_road_and_the_walker_on_any_lane_are_in_view_with_the_track_ahead_below_the_counters(int camera, float aspect)
    {
        new GameBuilder().Build();
        var cameras = Orvo.Camera_Control;
        var view = cameras.Game_Cameras[camera];
        var rig = cameras.Game_Camera_Control.Transform.Position;
        var project = Projection(view.Transform.Position - rig, view.Transform.Rotation, view.FieldOfView, aspect);

        foreach (var side in new[] { -1f, 1f })
        {
            Assert_Inside(project, new Vector3(side * Road_Edge, 0f, 0f), "the road's edge beside the walker");
            Assert_Inside(project, new Vector3(side * (Level_Placement.Lane_Width + Raised_Hand.X), Raised_Hand.Y, 0f), "the hand raised on a side lane");
        }

        var feet = project(Vector3.Zero);
        var head = project(new Vector3(0f, Figure_Height, 0f));
        var ahead = project(new Vector3(0f, 0f, 12f));
        Assert.True(feet.Y < 0f, $"the feet stand in the upper half of the view, at {feet.Y}");
        Assert.True(head.Y < Below_The_Hud, $"the head is under the counters, at {head.Y}");
        Assert.True(head.Y - feet.Y > 0.3f, $"the walker is only {head.Y - feet.Y} half-views tall");
        Assert.InRange(ahead.Y, head.Y - 0.2f, Below_The_Hud);
    }

    private static void Assert_Inside(Func<Vector3, Vector2> project, Vector3 point, string what)
    {
        var at = project(point);
        Assert.True(MathF.Abs(at.X) < Margin && MathF.Abs(at.Y) < Margin, $"{what} is at {at} of the view");
    }

    /// <summary>Where a point lands in the view, from -1 to 1 across and up.</summary>
    private static Func<Vector3, Vector2> Projection(Vector3 position, Quaternion rotation, float field_of_view, float aspect)
    {
        var look = Matrix4x4.CreateLookAt(position, position + Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation));
        var lens = Matrix4x4.CreatePerspectiveFieldOfView(field_of_view * MathF.PI / 180f, aspect, 0.1f, 200f);
        return point =>
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), look * lens);
            return new Vector2(clip.X / clip.W, clip.Y / clip.W);
        };
    }
}
