/*
 * Appends one string to Events for each pointer callback the UI delivers, so the order of the list
 * is the order of delivery, and recorders that share a list interleave their entries in it.
 */
using Orvo.Engine.Ui;

namespace Orvo.Engine.Tests.Ui;

/// <summary>Hears every pointer event and writes "element:event" (drags with their delta) to a shared list.</summary>
public sealed class Recorder : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Starts as a list of its own; UiFixture.Record swaps in the fixture's list, so whatever was
    /// heard before the swap stays behind.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add($"{Name}:begin");

    public void OnDrag(PointerEventData eventData) => Events.Add($"{Name}:drag {eventData.Delta.X},{eventData.Delta.Y}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add($"{Name}:end");
}
