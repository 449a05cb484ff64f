namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The pointer went up after dragging from the element.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
