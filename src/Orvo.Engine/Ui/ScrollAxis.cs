namespace Orvo.Engine.Ui;

/// <summary>The way a scroll view's content slides: a row from the left, or a column or grid from the top.</summary>
public enum ScrollAxis
{
    Horizontal,
    Vertical,
}
