namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The pointer went up over the element it went down on, without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
