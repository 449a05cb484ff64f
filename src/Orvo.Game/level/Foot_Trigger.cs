using Orvo.Engine.Physics;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The trigger volume on one of the walker's feet: whatever it enters is acted on. One volume can
/// belong to several kinds of thing at once, and each kind answers in turn.
/// </summary>
public sealed class Foot_Trigger : Component, ITriggerEnterHandler
{
    public const string Foot_Tag = "FootTrigger";
    public const string Pitch_Tag = "Pitch";

    // A finish block farther from the foot than this is never a better match than the one entered.
    private const float Finish_Search_Distance = 100f;

    public Collider? Trigger;

    /// <summary>Called when a foot enters a volume tagged "Pitch"; the level's music bends at it.</summary>
    public static Listener_List OnHitPitch = new();

    public void Activate() => Switch_Trigger(true);

    public void Deactivate() => Switch_Trigger(false);

    public void OnTriggerEnter(Collider other)
    {
        if (Left_Behind())
        {
            return;
        }

        var entered = other.GameObject;
        if (entered.Tag == Pitch_Tag)
        {
            OnHitPitch.Call();
        }

        entered.GetComponentInParent<Crush_Object>()?.Crush();
        var finish_block = entered.GetComponentInParent<Finish_Block>();
        if (finish_block is not null)
        {
            Reach_Finish(finish_block);
        }

        entered.GetComponentInParent<Stomp_Shop_Trigger>()?.Stepped_On();
        entered.GetComponentInParent<Stomp_Airport_Trigger>()?.Stepped_On();
        entered.GetComponentInParent<Ticket_Object>()?.Crush();
    }

    /// <summary>
    /// A level played again straight after itself unloads beside its new copy for a frame, and its walker
    /// walks on into its own wall: what that foot steps on must not end the new copy's play.
    /// </summary>
    private bool Left_Behind() => Orvo.Level_Control is { } level && level.GameObject.Scene != GameObject.Scene;

    protected override void Start()
    {
        if (Trigger is null)
        {
            World.Log.Warning($"Foot_Trigger: '{Name}' has no trigger volume to switch on and off.");
        }
    }

    private void Switch_Trigger(bool on)
    {
        if (Trigger is not null)
        {
            Trigger.Enabled = on;
        }
    }

    /// <summary>
    /// A foot that lands across two blocks, or on the seam between them, counts at the block nearest
    /// to it along the track; whether the level finishes now is the entered block's own setting.
    /// </summary>
    private void Reach_Finish(Finish_Block hit_block)
    {
        var nearest = Nearest_Finish_Block(hit_block);
        nearest.Stepped_On();
        Orvo.Player_Control?.Finish_Reached(nearest.Multiply, hit_block.Finish_On_Step);
    }

    private Finish_Block Nearest_Finish_Block(Finish_Block hit_block)
    {
        var level = Orvo.Level_Control;
        if (level is null)
        {
            return hit_block;
        }

        var foot_z = Transform.Position.Z;
        var best = hit_block;
        var best_distance = Finish_Search_Distance;
        foreach (var block in level.Get_Finish_Blocks())
        {
            var distance = MathF.Abs(block.Transform.Position.Z - foot_z);
            if (distance < best_distance)
            {
                best = block;
                best_distance = distance;
            }
        }

        return best;
    }
}
