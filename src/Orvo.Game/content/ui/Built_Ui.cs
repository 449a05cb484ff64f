using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// What the main scene takes from the built canvas: the screen registry, the confetti for the game
/// elements, and the layer that the shop and bonus screens go into (above the in-level screen, below
/// the popups).
/// </summary>
public sealed record Built_Ui(UI_Control UI_Control, Confetti_Control Confetti_Control, Transform Screens);
