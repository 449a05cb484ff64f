using System.Numerics;
using Orvo.Engine.Core;

namespace Orvo.Engine.Ui;

/// <summary>
/// A line (or lines, split at '\n') of text in the element's rectangle. HUD text over the 3D scene
/// wants an outline to stay readable on any background. With <see cref="AutoShrink"/> the text is
/// drawn smaller when it would not fit the rectangle, never larger than <see cref="FontSize"/>.
/// Labels take no touches unless <see cref="Graphic.RaycastTarget"/> is set. The class is open so
/// that a game's own label (an invisible touch target, say) can be one.
/// <para>Text that changes while the game plays, a counter say, can be set as characters
/// (<see cref="SetText"/>): the label keeps them in a buffer of its own and makes a string of them
/// only when someone asks for <see cref="Text"/>.</para>
/// </summary>
public class TextLabel : Graphic
{
    private const int ShortestBuffer = 16;

    private string _text = string.Empty;
    private char[] _characters = [];

    // How many of the buffer's characters are the text; -1 while the text is the string.
    private int _characterCount = -1;
    private int _version;
    private int _measuredVersion = -1;
    private float _measuredFontSize;
    private bool _measuredBold;
    private ITextMeasurer? _measuredWith;
    private Vector2 _measuredSize;

    public string Text
    {
        get
        {
            if (_characterCount >= 0)
            {
                _text = new string(_characters, 0, _characterCount);
                _characterCount = -1;
            }

            return _text;
        }

        set
        {
            _text = value ?? string.Empty;
            _characterCount = -1;
            _version++;
        }
    }

    /// <summary>The text as it shows, without making a string of characters set as such.</summary>
    public ReadOnlySpan<char> Characters => _characterCount >= 0 ? _characters.AsSpan(0, _characterCount) : _text;

    /// <summary>The height of a line in canvas units (titles 96, numbers 72, body 48, small 36).</summary>
    public float FontSize { get; set; } = 48f;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    public bool Bold { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool AutoShrink { get; set; }

    /// <summary>Shows the characters, copied into the label's own buffer; tells whether the text changed.</summary>
    public bool SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
        {
            return false;
        }

        if (_characters.Length < text.Length)
        {
            // Room for any number at once, so that a counter passing 9 or 99 makes no new buffer.
            _characters = new char[Math.Max(text.Length, ShortestBuffer)];
        }

        text.CopyTo(_characters);
        _characterCount = text.Length;
        _version++;
        return true;
    }

    /// <summary>The size of the text at <see cref="FontSize"/>, as the world's text measurer sees it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = World.Ui.TextMeasurer;
            if (_measuredVersion != _version || _measuredFontSize != FontSize || _measuredBold != Bold || _measuredWith != measurer)
            {
                _measuredSize = _characterCount >= 0 ? measurer.Measure(Characters, FontSize, Bold) : measurer.Measure(_text, FontSize, Bold);
                _measuredVersion = _version;
                _measuredFontSize = FontSize;
                _measuredBold = Bold;
                _measuredWith = measurer;
            }

            return _measuredSize;
        }
    }

    /// <summary>The font size the text is drawn at: <see cref="FontSize"/>, or less where it must shrink to fit.</summary>
    public float DisplayFontSize
    {
        get
        {
            if (!AutoShrink || RectTransform is not { } rect)
            {
                return FontSize;
            }

            var preferred = PreferredSize;
            var size = rect.Size;
            var fit = 1f;
            if (preferred.X > size.X && preferred.X > 0f)
            {
                fit = size.X / preferred.X;
            }

            if (preferred.Y > size.Y && preferred.Y > 0f)
            {
                fit = MathF.Min(fit, size.Y / preferred.Y);
            }

            return FontSize * MathF.Max(fit, 0f);
        }
    }
}
