namespace Orvo.Engine.Input;

/// <summary>The keyboard keys the game and its host look at.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    Backspace,
    Tab,
    K,
    R,
    F1,
    F11,
    F12,
}
