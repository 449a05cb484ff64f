namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The pointer went beyond the drag threshold after going down on the element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
