/*
 * Names the events that PointerDispatcher finds handlers for and delivers.
 */
namespace Orvo.Engine.Ui;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Scroll,
}
