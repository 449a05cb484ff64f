using System.Numerics;
using Orvo.Engine.Animation;
using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// Puts the rhythm-walk character into a level scene. What it makes, for the level and zone pieces:
/// <list type="bullet">
/// <item>"Walker", at the parent's origin: the carrying body, with a kinematic <see cref="Rigidbody"/>.
/// Fever steering moves it sideways and the end of fever brings it back to the world origin, so the
/// parent should stand at the origin.</item>
/// <item>"Walker/Character": the animated object, carried along +z by the walk (0.6 units per beat at
/// 72 beats per minute). It holds the <see cref="Animator"/> (six layers; float parameter "Speed",
/// 1, scales every layer), <see cref="AnimController"/> and <see cref="PlayerInputHandler"/>, and a
/// capsule collider over the whole figure that is the walker's one report of entering a volume:
/// <c>PlayerInteractions</c> belongs on this object.</item>
/// <item>"Foot_Trigger_L" and "Foot_Trigger_R" below the feet, tagged "FootTrigger": a trigger sphere
/// under each sole, where <c>Foot_Trigger</c> belongs. The right one is switched off while the left
/// style shows: in that style the left foot alone stomps.</item>
/// <item>The bones of the figure, pelvis to feet: kinematic rigid bodies that the animation drives, each
/// with a solid collider that is switched on when the <see cref="RagdollController"/> on the animated
/// object hands the bones to physics as the level fails.</item>
/// <item>"Walker/Character/High_Heels" (active) and "Walker/Character/Skates" (inactive): switching
/// either object shows or hides that pair on both feet, as the fever zone's shoe swap does.</item>
/// </list>
/// The feet of the left and right styles land on the lanes at x = ∓<see cref="Level_Placement.Lane_Width"/>;
/// those of the middle style on x = 0.
/// </summary>
public static class Walker_Builder
{
    public const string Foot_Trigger_Tag = "FootTrigger";

    // A swipe of this many pixels changes the style; three times as far reaches the other side.
    private const float Direction_Change_Ratio = 40f;

    // Fever steering, in units per second of dragging.
    private const float Swipe_Amount = 3f;

    private const float Foot_Trigger_Radius = 0.15f;

    public static Walker_Parts Build(Transform parent, float bpm, Tap_Button tap_button)
    {
        var walker = new GameObject("Walker", parent);
        var body = walker.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        var character = new GameObject("Character", walker.Transform);
        var (left_foot, right_foot) = Walker_Figure.Build(character.Transform);
        var (high_heels, skates) = Walker_Shoes.Build(character.Transform, left_foot, right_foot);
        var left_trigger = Foot_Trigger(left_foot, "Foot_Trigger_L");
        var right_trigger = Foot_Trigger(right_foot, "Foot_Trigger_R");
        Add_Hull(character);
        character.AddComponent<RagdollController>()._rigidBodies = Walker_Ragdoll.Build(character.Transform);
        character.AddComponent<FinishPose>();
        Walker_Clips.Set_Up(character.AddComponent<Animator>());

        var anim_controller = character.AddComponent<AnimController>();
        anim_controller.BPM = bpm;
        anim_controller._tapButton = tap_button;
        anim_controller._rightFoot = right_trigger;

        var input_handler = character.AddComponent<PlayerInputHandler>();
        input_handler._parent = walker;
        input_handler._directionChangeRatio = Direction_Change_Ratio;
        input_handler._swipeAmount = Swipe_Amount;

        return new Walker_Parts(walker, character, anim_controller, input_handler, high_heels, skates, left_trigger, right_trigger);
    }

    private static GameObject Foot_Trigger(Transform foot, string name)
    {
        var trigger = Walker_Shapes.Part(name, foot, new Vector3(0f, 0.05f - Walker_Proportions.Ankle_Height, 0.04f)).GameObject;
        trigger.Tag = Foot_Trigger_Tag;
        var sphere = trigger.AddComponent<SphereCollider>();
        sphere.Radius = Foot_Trigger_Radius;
        sphere.IsTrigger = true;
        return trigger;
    }

    private static void Add_Hull(GameObject character)
    {
        var hull = character.AddComponent<CapsuleCollider>();
        hull.Radius = 0.35f;
        hull.Height = 2.5f;
        hull.Center = new Vector3(0f, 1.25f, 0f);
    }
}
