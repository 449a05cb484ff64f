using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>A built overlay: its full-screen root, which takes the screen's component, and its white panel.</summary>
public sealed record Popup_Frame(GameObject Root, Transform Panel);
