namespace Orvo.Engine.Ui;

/// <summary>The built-in pictures, drawn in code. Icons keep their proportions inside the element's rectangle.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Pill,
    Coin,
    Ticket,
    Star,
    Play,
    Gear,
    MusicNote,
    Vibration,
    Sound,
    Close,
    Check,
    Lock,
    Hand,
    Arrow,

    /// <summary>A render texture (<see cref="Sprite.Of"/>): a camera's live view or a picture of a 3D piece.</summary>
    Texture,
}
