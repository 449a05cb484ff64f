using System.Numerics;
using Orvo.Engine.Input;
using Orvo.Engine.Scenes;

namespace Orvo.Game;

/// <summary>
/// The arrow keys of the desktop as a finger's swipes: a press is a swipe across one walking style,
/// and a key held down goes on dragging, which steers in fever mode. They reach the game as drags
/// through the input dispatcher, so they count only while input is on, as a finger does.
/// </summary>
public sealed class Arrow_Key_Swipes : Component
{
    /// <summary>Three times the walker's 40 pixels that change the style: from either end of a style to the next one.</summary>
    public float Swipe_Pixels = 120f;

    /// <summary>Pixels a second while a key is held, a swipe every quarter of a second.</summary>
    public float Hold_Pixels_Per_Second = 480f;

    protected override void Update()
    {
        var direction = Key_Direction(Key.Right) - Key_Direction(Key.Left);
        if (direction == 0f)
        {
            return;
        }

        var pressed = World.Input.WasKeyPressed(Key.Left) || World.Input.WasKeyPressed(Key.Right);
        var distance = pressed ? Swipe_Pixels : Hold_Pixels_Per_Second * World.Time.DeltaTime;
        Orvo.Input_Control.On_Drag(new Vector2(direction * distance, 0f));
    }

    private float Key_Direction(Key key) => World.Input.IsKeyHeld(key) || World.Input.WasKeyPressed(key) ? 1f : 0f;
}
