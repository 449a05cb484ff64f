using System.Numerics;
using Orvo.Engine.Input;
using Raylib_cs;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// Feeds the window's mouse and keys to the world: the mouse is the finger, the left button its touch.
/// A key tapped faster than a frame is down and up again before the frame looks; it still counts as
/// down for that frame, from the window's queue of presses, so no tap is lost.
/// </summary>
internal sealed class RaylibInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly KeyboardKey[] _windowKeys = new KeyboardKey[Keys.Length];
    private readonly bool[] _down = new bool[Keys.Length];

    public RaylibInput()
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            _windowKeys[i] = WindowKey(Keys[i]);
        }
    }

    /// <summary>The window counts y down from the top; the game counts window pixels up from the bottom.</summary>
    public void Feed(InputState input, int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        input.FeedPointer(new Vector2(mouse.X, windowHeight - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        // raylib keeps only the last turn of the wheel between two frames: a fast spin counts a notch a frame.
        input.FeedScroll(Raylib.GetMouseWheelMove());

        for (var i = 0; i < Keys.Length; i++)
        {
            _down[i] = Raylib.IsKeyDown(_windowKeys[i]);
        }

        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            var index = Array.IndexOf(_windowKeys, (KeyboardKey)pressed);
            if (index >= 0)
            {
                _down[index] = true;
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            input.FeedKey(Keys[i], _down[i]);
        }
    }

    private static KeyboardKey WindowKey(Key key) => key switch
    {
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Tab => KeyboardKey.Tab,
        Key.K => KeyboardKey.K,
        Key.R => KeyboardKey.R,
        Key.F1 => KeyboardKey.F1,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "the window has no such key"),
    };
}
