/*
 * Lists which property of which part a clip animates, each paired with a function that reads its
 * value from a pose. Walker_Clips samples a gait into a pose, runs each reader on it and turns the
 * results into one curve per channel. A value added to the pose therefore reaches the clips only
 * once it has a channel here.
 */
using System.Numerics;
using Orvo.Engine.Animation;

namespace Orvo.Game;

/// <summary>
/// Every value that the walker's clips animate. Each walking clip animates all of them, so a layer at
/// full weight decides the whole pose and a cross-fade mixes two whole poses.
/// </summary>
internal static class Walker_Channels
{
    /// <summary>
    /// Built once and shared by all clips, which match their key arrays to this list by index, so
    /// its order must not change while a clip is being built.
    /// </summary>
    public static IReadOnlyList<Walker_Channel> All { get; } = Build();

    private static List<Walker_Channel> Build()
    {
        var channels = new List<Walker_Channel>
        {
            new(Walker_Paths.Shadow, AnimatedProperty.LocalPositionX, static pose => pose.Hips_Position.X),
        };
        Add_Position(channels, Walker_Paths.Hips, static pose => pose.Hips_Position);
        Add_Angles(channels, Walker_Paths.Hips, static pose => pose.Hips_Angles);
        Add_Angles(channels, Walker_Paths.Torso, static pose => pose.Torso_Angles);
        Add_Angles(channels, Walker_Paths.Head, static pose => pose.Head_Angles);
        Add_Angles(channels, Walker_Paths.Ponytail, static pose => pose.Ponytail_Angles);
        // Each pass adds nine channels to the sixteen above. The readers capture that pass's own
        // side, so they still read the right limb when run later.
        foreach (var side in Walker_Proportions.Sides)
        {
            Add_Angles(channels, Walker_Paths.Arm(side), pose => pose.Arm(side).Shoulder);
            channels.Add(new(Walker_Paths.Forearm(side), AnimatedProperty.LocalEulerAnglesX, pose => pose.Arm(side).Elbow));
            channels.Add(new(Walker_Paths.Leg(side), AnimatedProperty.LocalEulerAnglesZ, pose => pose.Leg(side).Roll));
            channels.Add(new(Walker_Paths.Thigh(side), AnimatedProperty.LocalEulerAnglesX, pose => pose.Leg(side).Thigh));
            channels.Add(new(Walker_Paths.Shin(side), AnimatedProperty.LocalEulerAnglesX, pose => pose.Leg(side).Shin));
            channels.Add(new(Walker_Paths.Foot(side), AnimatedProperty.LocalEulerAnglesX, pose => pose.Leg(side).Foot_Pitch));
            channels.Add(new(Walker_Paths.Foot(side), AnimatedProperty.LocalEulerAnglesZ, pose => pose.Leg(side).Foot_Roll));
        }

        return channels;
    }

    /// <summary>
    /// Wraps one vector reader in three single-value channels; read runs again for each axis, at
    /// sampling time and not here.
    /// </summary>
    private static void Add_Position(List<Walker_Channel> channels, string path, Func<Walker_Pose, Vector3> read)
    {
        channels.Add(new(path, AnimatedProperty.LocalPositionX, pose => read(pose).X));
        channels.Add(new(path, AnimatedProperty.LocalPositionY, pose => read(pose).Y));
        channels.Add(new(path, AnimatedProperty.LocalPositionZ, pose => read(pose).Z));
    }

    private static void Add_Angles(List<Walker_Channel> channels, string path, Func<Walker_Pose, Vector3> read)
    {
        channels.Add(new(path, AnimatedProperty.LocalEulerAnglesX, pose => read(pose).X));
        channels.Add(new(path, AnimatedProperty.LocalEulerAnglesY, pose => read(pose).Y));
        channels.Add(new(path, AnimatedProperty.LocalEulerAnglesZ, pose => read(pose).Z));
    }
}
