namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The pointer moved while dragging from the element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
