using System.Numerics;
using Orvo.Engine.Core;

namespace Orvo.Engine.Ui;

/// <summary>
/// A line (or lines, split at '\n') of text in the element's rectangle. HUD text over the 3D scene
/// wants an outline to stay readable on any background. With <see cref="AutoShrink"/> the text is
/// drawn smaller when it would not fit the rectangle, never larger than <see cref="FontSize"/>.
/// Labels take no touches unless <see cref="Graphic.RaycastTarget"/> is set. The class is open so
/// that a game's own label (an invisible touch target, say) can be one.
/// </summary>
public class TextLabel : Graphic
{
    private string _text = string.Empty;
    private string? _measuredText;
    private float _measuredFontSize;
    private bool _measuredBold;
    private ITextMeasurer? _measuredWith;
    private Vector2 _measuredSize;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>The height of a line in canvas units (titles 96, numbers 72, body 48, small 36).</summary>
    public float FontSize { get; set; } = 48f;

    public UiAlignment Alignment { get; set; } = UiAlignment.MiddleCenter;

    public bool Bold { get; set; } = true;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public bool AutoShrink { get; set; }

    /// <summary>The size of the text at <see cref="FontSize"/>, as the world's text measurer sees it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var measurer = World.Ui.TextMeasurer;
            if (!ReferenceEquals(_measuredText, _text) || _measuredFontSize != FontSize || _measuredBold != Bold || _measuredWith != measurer)
            {
                _measuredSize = measurer.Measure(_text, FontSize, Bold);
                _measuredText = _text;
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
