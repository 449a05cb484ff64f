using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>What <see cref="Walker_Builder.Build"/> made, for the level to wire its zones, marker and ragdoll to.</summary>
public sealed record Walker_Parts(
    GameObject Walker,
    GameObject Character,
    AnimController Anim_Controller,
    PlayerInputHandler Input_Handler,
    GameObject High_Heels,
    GameObject Skates,
    GameObject Left_Foot_Trigger,
    GameObject Right_Foot_Trigger);
