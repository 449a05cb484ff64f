namespace Orvo.Game;

/// <summary>A walking style that the swipe input asks the animation controller for, or fever mode.</summary>
public enum Direction
{
    None = 0,
    Right = 1,
    Left = 2,
    Middle = 3,
    Fever = 4,
}
