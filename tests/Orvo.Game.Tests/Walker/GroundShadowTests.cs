using System.Numerics;
using Orvo.Engine.Scenes;
using Orvo.Game.Tests.Fixtures;

namespace Orvo.Game.Tests.Walker;

/// <summary>
/// The walker's shadow in a level built from its file: on the ground, under both feet, whether she
/// stands, steps or skates in a fever band, in every frame, since it follows the feet after the
/// animation has moved them.
/// </summary>
public sealed class GroundShadowTests
{
    // A fever band from z 3 to 11, then room to walk on.
    private const string Fever_Ahead = """{ "prefab": "fever", "z": 7, "length": 8 }, { "prefab": "wall", "z": 40 }""";

    public static TheoryData<string, float, bool> Moments => new()
    {
        { "standing at the start", 0f, false },
        { "stepping", 1.3f, false },
        { "skating in the fever band", 3.5f, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheShadowLiesOnTheGroundUnderBothFeetInEveryFrame(string moment, float walked_seconds, bool on_skates)
    {
        var game = FileLevel.Play(Fever_Ahead, tempo: 100f, track_length: 50f);
        var root = Orvo.Level_Control!.Transform;
        var shadow = root.FindDeep("Walker_Shadow")!;
        var feet = new[] { root.FindDeep("Foot_Trigger_L")!, root.FindDeep("Foot_Trigger_R")! };
        if (walked_seconds > 0f)
        {
            game.Tap_To_Start();
            game.Step_Seconds(walked_seconds);
        }

        // Over a whole step, frame by frame, as the feet move apart and together.
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            Assert.Equal(Soft_Shadow.Height, shadow.Position.Y, 4);
            foreach (var foot in feet)
            {
                Assert.True(Covers(shadow, foot.Position), $"{moment}, frame {frame}: the foot at {foot.Position} is outside the shadow at {shadow.Position} of {shadow.LocalScale}");
            }
        }

        Assert.Equal(on_skates, root.FindDeep("Skates")!.GameObject.ActiveSelf);
    }

    /// <summary>Whether the point lies over the shadow's disc, which is one unit across before its scale.</summary>
    private static bool Covers(Transform shadow, Vector3 point)
    {
        var across = (point.X - shadow.Position.X) / (shadow.LocalScale.X / 2f);
        var along = (point.Z - shadow.Position.Z) / (shadow.LocalScale.Z / 2f);
        return (across * across) + (along * along) <= 1f;
    }
}
