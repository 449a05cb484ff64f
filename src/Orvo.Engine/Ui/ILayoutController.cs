namespace Orvo.Engine.Ui;

/// <summary>A component that places or fits rectangles in the layout pass, after everything below it has been placed.</summary>
internal interface ILayoutController
{
    void LayOut();
}
