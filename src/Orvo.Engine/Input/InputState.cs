using System.Numerics;

namespace Orvo.Engine.Input;

/// <summary>
/// The input of the current frame. The host feeds the pointer and the keys before each frame; the
/// world latches them at the start of the frame, so "pressed this frame" holds for the whole frame.
/// Pointer positions are window pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _fedKeys = new bool[KeyCount];
    private readonly bool[] _heldKeys = new bool[KeyCount];
    private readonly bool[] _pressedKeys = new bool[KeyCount];
    private Vector2 _fedPointer;
    private bool _fedPointerDown;
    private float _fedScroll;

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>The pointer's movement since the previous frame, in window pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches the mouse wheel turned since the previous frame: positive away from the player (up a list).</summary>
    public float ScrollDelta { get; private set; }

    public void FeedPointer(Vector2 position, bool down)
    {
        _fedPointer = position;
        _fedPointerDown = down;
    }

    /// <summary>Adds wheel notches; those fed between two frames all count for the next one.</summary>
    public void FeedScroll(float notches) => _fedScroll += float.IsFinite(notches) ? notches : 0f;

    public void FeedKey(Key key, bool down) => _fedKeys[(int)key] = down;

    public bool IsKeyHeld(Key key) => _heldKeys[(int)key];

    public bool WasKeyPressed(Key key) => _pressedKeys[(int)key];

    internal void Latch()
    {
        PointerPressedThisFrame = _fedPointerDown && !PointerHeld;
        PointerReleasedThisFrame = !_fedPointerDown && PointerHeld;
        PointerDelta = _fedPointer - PointerPosition;
        PointerHeld = _fedPointerDown;
        PointerPosition = _fedPointer;
        ScrollDelta = _fedScroll;
        _fedScroll = 0f;
        for (var i = 0; i < KeyCount; i++)
        {
            _pressedKeys[i] = _fedKeys[i] && !_heldKeys[i];
            _heldKeys[i] = _fedKeys[i];
        }
    }
}
