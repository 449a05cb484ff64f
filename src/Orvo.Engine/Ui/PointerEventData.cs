using System.Numerics;

namespace Orvo.Engine.Ui;

/// <summary>
/// What a pointer event carries. Positions are window pixels with the origin at the lower left.
/// One instance serves every event, so a handler that wants a value later copies it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse is pointer 0; it is the only pointer the desktop has.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>
    /// For a drag, the pointer's movement since the previous drag event (the first one carries only the
    /// movement of the frame that started the drag: what came before the drag threshold is not in it).
    /// </summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>For a scroll, the wheel's notches this frame: positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the pointer has moved far enough from the press to be dragging.</summary>
    public bool IsDragging { get; internal set; }
}
