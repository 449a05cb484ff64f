namespace Orvo.Engine.Ui;

/// <summary>For components of UI elements. The pointer went down on the element or on a descendant that does not handle it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
