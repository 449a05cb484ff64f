using Orvo.Engine.Scenes;
using Orvo.Engine.Ui;

namespace Orvo.Game;

/// <summary>
/// The start area of a level: the finger going down on it starts the walk and the music. It stays
/// pressable, and every press runs its actions again; only the prompt goes after the first.
/// </summary>
public sealed class Tap_Button : UiBehaviour, IPointerDownHandler
{
    /// <summary>The actions of a press; the walker's animation and the music add theirs while they are enabled.</summary>
    public Listener_List Button_Event = new();

    internal GameObject? _text;

    public void OnPointerDown(PointerEventData eventData)
    {
        Button_Event.Call();
        _text?.SetActive(false);
    }
}
