using System.Numerics;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The full-screen touch surface: it hands its element's pointer events, unchanged (window pixels as the
/// toolkit reports them, of every pointer alike), to the input dispatcher.
/// </summary>
public sealed class Screen_Touch : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float Height { get; private set; }

    public float Inv_Height { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => On_Pointer_Down(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => On_Pointer_Up(eventData.Position);

    public void OnDrag(PointerEventData eventData) => On_Drag(eventData.Delta);

    public void On_Pointer_Down(Vector2 pos) => Orvo.Input_Control.On_Pointer_Down(pos);

    public void On_Pointer_Up(Vector2 pos) => Orvo.Input_Control.On_Pointer_Up(pos);

    public void On_Drag(Vector2 delta) => Orvo.Input_Control.On_Drag(delta);

    protected override void Awake()
    {
        Height = RectTransform?.Size.Y ?? 0f;
        Inv_Height = 1f / Height;
    }
}
