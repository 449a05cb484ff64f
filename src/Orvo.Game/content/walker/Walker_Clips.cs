using System.Numerics;
using Orvo.Engine.Animation;

namespace Orvo.Game;

/// <summary>
/// The walker's six animation layers and their clips, sampled from the gaits: the middle strut as the
/// base, the left and right struts on their lanes, skating, and skating leaned right and left. Every
/// clip lasts one beat at 72 beats per minute and carries the walker one stride along the track, so
/// all layers stay in step and a fade between any two of them moves neither the walk's timing nor its
/// pace. Only the base clip has events: the base always weighs 1 and so fires them once per cycle,
/// whichever layer shows.
/// </summary>
internal static class Walker_Clips
{
    /// <summary>Seconds of one walking cycle at the natural speed: one beat at 72 beats per minute.</summary>
    public const float Cycle_Length = 60f / 72f;

    public const string Start_Music_Event = "StartMusic";
    public const string Step_Complete_Event = "StepComplete";

    private const int Samples = 32;

    // A fever lean ends with the skater this far out, so that the steering of the body can bring her onto the side lane.
    private const float Lean_Lane_X = Level_Placement.Lane_Width - 0.3f;

    // At skating speed a quarter-cycle fade lasts four frames, and leaving fever drops a lean at once:
    // the leaning pose follows its weight over this time instead, so the skater tilts in and out.
    private const float Lean_Blend_Time = 0.15f;

    public static void Set_Up(Animator animator)
    {
        animator.AddParameter(AnimationTimeProvider.SpeedParameter, 1f);
        Add_Layer(animator, "Base", Base_Clip());
        Add_Layer(animator, "Left", Clip("Walk_Left", new Heel_Walk(-Level_Placement.Lane_Width, -1f)));
        Add_Layer(animator, "Right", Clip("Walk_Right", new Heel_Walk(Level_Placement.Lane_Width, 1f)));
        Add_Layer(animator, "Fever", Clip("Skate", new Skate_Glide(0f, 0f)));
        animator.SetLayerBlendTime(Add_Layer(animator, "Fever_Right", Clip("Skate_Lean_Right", new Skate_Glide(Lean_Lane_X, 1f))), Lean_Blend_Time);
        animator.SetLayerBlendTime(Add_Layer(animator, "Fever_Left", Clip("Skate_Lean_Left", new Skate_Glide(-Lean_Lane_X, -1f))), Lean_Blend_Time);
        animator.ApplyRootMotion = true;
    }

    /// <summary>
    /// The middle strut, with the walk-start event as the cycle begins (the music ignores it while it
    /// plays, and starts again if it ran out before the finish) and a completed step as it ends.
    /// </summary>
    private static AnimationClip Base_Clip() =>
        Clip("Walk_Middle", new Heel_Walk(0f, 0f))
            .AddEvent(0f, Start_Music_Event)
            .AddEvent(Cycle_Length, Step_Complete_Event);

    private static int Add_Layer(Animator animator, string name, AnimationClip clip)
    {
        var layer = animator.AddLayer(name);
        animator.AddState(layer, clip.Name, clip, AnimationTimeProvider.SpeedParameter);
        return layer;
    }

    private static AnimationClip Clip(string name, Walker_Gait gait)
    {
        var channels = Walker_Channels.All;
        var keys = new Keyframe[channels.Count][];
        for (var c = 0; c < channels.Count; c++)
        {
            keys[c] = new Keyframe[Samples + 1];
        }

        var pose = new Walker_Pose();
        for (var i = 0; i <= Samples; i++)
        {
            var phase = (float)i / Samples;
            gait.Sample(phase % 1f, pose);
            for (var c = 0; c < channels.Count; c++)
            {
                keys[c][i] = new Keyframe(phase * Cycle_Length, channels[c].Read(pose));
            }
        }

        var clip = new AnimationClip(name, Cycle_Length) { RootMotion = new Vector3(0f, 0f, Walker_Gait.Stride) };
        for (var c = 0; c < channels.Count; c++)
        {
            clip.AddCurve(channels[c].Path, channels[c].Property, AnimationCurve.Linear(keys[c]));
        }

        return clip;
    }
}
