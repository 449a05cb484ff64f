namespace Orvo.Engine.Ui;

/// <summary>Where content sits inside a rectangle: text in a label, children in a layout.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
