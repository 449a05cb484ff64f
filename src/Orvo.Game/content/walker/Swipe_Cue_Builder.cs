using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Core;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The swipe cue on the road: a glow over the lane a swipe heads for, from just ahead of the walker's
/// feet well up the road, and a dot for where the drags have got to, on the road between her and the
/// camera, where her body never hides it.
/// </summary>
public static class Swipe_Cue_Builder
{
    private const float Glow_Length = 6f;
    private const float Glow_Ahead = 0.5f;
    private const float Dot_Behind = 1.1f;
    private const float Dot_Size = 0.42f;

    // Laid just over the lane stripes and under the foot marker, so neither flickers against it.
    private const float Height = 0.012f;

    private static readonly Color Glow = new(0.2f, 0.78f, 0.95f, 0.5f);
    private static readonly Color Dot = new(0.16f, 0.55f, 0.9f, 0.85f);

    public static SwipeCue Build(Transform root, Walker_Parts parts)
    {
        var cue = Level_Shapes.Child("Swipe_Cue", root, new Vector3(0f, Height, 0f), Vector3.Zero);
        var glow = Level_Shapes.Child("Lane_Glow", cue.Transform, Vector3.Zero, Vector3.Zero);
        var dot = Level_Shapes.Child("Drag_Dot", cue.Transform, Vector3.Zero, Vector3.Zero);
        var swipe_cue = cue.AddComponent<SwipeCue>();
        swipe_cue._input = parts.Input_Handler;
        swipe_cue._animator = parts.Character.GetComponent<Animator>()!;
        swipe_cue._laneGlow = Level_Shapes.Add_Rigid(glow, Shape.Box, Glow, new Vector3(Level_Placement.Lane_Width - 0.3f, 0.004f, Glow_Length), new Vector3(0f, 0f, Glow_Ahead + (Glow_Length / 2f)));
        swipe_cue._dragDot = Level_Shapes.Add_Rigid(dot, Shape.Cylinder, Dot, new Vector3(Dot_Size, 0.006f, Dot_Size), new Vector3(0f, 0f, -Dot_Behind));
        return swipe_cue;
    }
}
