/*
 * Lays a tagged trigger box across the road at the placement's Z, with a thin stripe to show it
 * and a spinning note over each of three lanes. Collider and stripe take the same road width and
 * placement length, so the visible band matches the area that reacts. No lane is read from the
 * placement, since the band spans them all.
 */
using System.Numerics;
using Orvo.Engine.Physics;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A band across the whole road where a foot bends the music: a lilac stripe with notes turning above each lane.</summary>
internal sealed class Pitch_Prefab() : Level_Prefab("pitch")
{
    private const float Trigger_Height = 1.2f;
    private const float Note_Height = 0.9f;
    private const float Note_Spin = 90f;
    private static readonly string[] Pitch_Keys = ["length"];

    public override IReadOnlyList<string> Keys => Pitch_Keys;

    public override bool Is_Crush_Object => false;

    public override GameObject Build(Transform parent, Level_Placement placement)
    {
        var band = Level_Shapes.Child("Pitch", parent, new Vector3(0f, 0f, placement.Z), Vector3.Zero);
        band.Tag = Foot_Trigger.Pitch_Tag;
        var trigger = band.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(Finish_Prefab.Road_Width, Trigger_Height, placement.Length);
        // Raised by half its height, so the box reaches from the road up to 1.2.
        trigger.Center = new Vector3(0f, Trigger_Height / 2f, 0f);

        Level_Shapes.Add_Rigid(band, Shape.Box, Level_Palette.Pitch_Stripe, new Vector3(Finish_Prefab.Road_Width, 0.02f, placement.Length), new Vector3(0f, 0.01f, 0f));
        foreach (var lane in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            Add_Note(band.Transform, new Vector3(lane * Level_Placement.Lane_Width, Note_Height, 0f));
        }

        return band;
    }

    /// <summary>A quaver: a round head, a stem rising from its right and a flag off the stem's top.</summary>
    private static void Add_Note(Transform band, Vector3 position)
    {
        var note = Level_Shapes.Child("Note", band, position, Vector3.Zero);
        note.AddComponent<Object_Rotator>().Rotation = new Vector3(0f, Note_Spin, 0f);
        var color = Level_Palette.Note;
        Level_Shapes.Add_Rigid(note, Shape.Sphere, color, new Vector3(0.28f, 0.21f, 0.14f), Vector3.Zero);
        // The stem spans 0.09 to 0.14 across, flush with the head's right edge at 0.14, and rises
        // to 0.5.
        Level_Shapes.Add_Rigid(note, Shape.Box, color, new Vector3(0.05f, 0.5f, 0.05f), new Vector3(0.115f, 0.25f, 0f));
        // Shapes take an offset but no angle, so the tilted flag needs a child of its own. Turned
        // by -35 degrees, its left end lies near (0.12, 0.49), at the stem's top.
        var flag = Level_Shapes.Child("Flag", note.Transform, new Vector3(0.2f, 0.43f, 0f), new Vector3(0f, 0f, -35f));
        Level_Shapes.Add_Rigid(flag, Shape.Box, color, new Vector3(0.2f, 0.06f, 0.05f), Vector3.Zero);
    }
}
