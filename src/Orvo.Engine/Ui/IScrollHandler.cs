namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The mouse wheel turned over the element (<see cref="PointerEventData.ScrollDelta"/>).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
