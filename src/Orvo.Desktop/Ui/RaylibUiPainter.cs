/*
 * Turns laid-out graphics into textured quads, choosing a texture, target, source and clip for
 * each before handing them to the QuadDrawer. BeginFrame comes first in a frame, since SetClip
 * flips coordinates with the height it stores. Rectangles have y pointing up and stay in the
 * element's own units; the state's matrix goes along with each quad, so offsets, edges and fills
 * turn and scale with the element. Images pass from DrawImage through DrawSprite to DrawClipped,
 * except that render textures and radial fills branch off on the way.
 */
using System.Numerics;
using Orvo.Desktop.Rendering;
using Orvo.Engine.Ui;
using Raylib_cs;
using Image = Orvo.Engine.Ui.Image;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Draws the toolkit's graphics with raylib: shapes cut from a disc texture (crisp rounded corners
/// at any size), baked icons fitted into their rectangles, glyph quads for text, soft shadows from
/// a fading disc, a button's darker bottom edge under its face, and render textures fitted into their
/// rectangles with their proportions kept.
/// </summary>
internal sealed class RaylibUiPainter(QuadDrawer quads, ShapeTextures shapes, IconAtlas icons, TextDrawer text, RenderTextures renderTextures) : IUiPainter
{
    private const float EdgeShade = 0.72f;
    /// <summary>
    /// A source of no size at the disc's opaque middle: the whole quad samples one point, which
    /// gives a plain fill. It matters for radial fills, as RoundedRectangle is given no source.
    /// </summary>
    private static readonly UiRect DiscCentre = new(0.5f, 0.5f, 0f, 0f);

    // A render texture's first row is the bottom of the picture.
    private static readonly UiRect UprightRenderTexture = new(0f, 1f, 1f, -1f);

    private int _windowHeight;

    public void BeginFrame(int windowHeight)
    {
        _windowHeight = windowHeight;
        quads.BeginFrame(windowHeight);
    }

    public void SetClip(UiRect screenRect)
    {
        // Left and top round down, right and bottom round up, so pixels the rectangle only partly
        // covers are kept. Scissor rows count from the window's top: at height 600, y from 100.5
        // to 150.5 gives top 449 and bottom 500, so 51 rows.
        var x = (int)MathF.Floor(screenRect.X);
        var top = (int)MathF.Floor(_windowHeight - screenRect.YMax);
        Raylib.BeginScissorMode(x, top, (int)MathF.Ceiling(screenRect.XMax) - x, (int)MathF.Ceiling(_windowHeight - screenRect.Y) - top);
    }

    public void ClearClip() => Raylib.EndScissorMode();

    public void DrawShadow(Shadow shadow, Graphic graphic, in UiDrawState state)
    {
        if (graphic.RectTransform is not { } rectTransform)
        {
            return;
        }

        // Multiplying in the graphic's own alpha lets the shadow fade together with what casts it.
        var colour = ColorBytes.From(shadow.Color, state.Alpha * graphic.Color.A);
        var rect = Offset(rectTransform.Rect, shadow.Offset);
        if (graphic is TextLabel label)
        {
            text.Draw(label, rect, state.Matrix, colour, FaceOffset(state));
        }
        else if (graphic is Image { Sprite.IsShape: true } image)
        {
            // The blur reaches half the softness beyond each side: softness 8 makes a 100 by 40
            // shape 108 by 48, and a corner radius of 10 becomes 18.
            var spread = shadow.Softness * 0.5f;
            var soft = new UiRect(rect.X - spread, rect.Y - spread, rect.Width + (2f * spread), rect.Height + (2f * spread));
            quads.RoundedRectangle(shapes.SoftDisc, soft, CornerRadius(image.Sprite, rect) + shadow.Softness, state.Matrix, colour, QuadDrawer.NoClip);
        }
        else if (graphic is Image { Sprite.IsIcon: true } icon)
        {
            quads.Quad(icons[icon.Sprite.Shape], FitSquare(rect), QuadDrawer.WholeTexture, state.Matrix, colour, QuadDrawer.NoClip);
        }
    }

    public void DrawImage(Image image, in UiDrawState state)
    {
        if (image.RectTransform is not { } rectTransform)
        {
            return;
        }

        var rect = rectTransform.Rect;
        // A render texture wins over the sprite's shape, and takes neither an edge nor a fill
        // method.
        if (image.Sprite.Texture is { } texture)
        {
            DrawRenderTexture(texture, rect, state.Matrix, ColorBytes.From(image.Color, state.Alpha));
            return;
        }

        if (state.EdgeDepth > 0f && image.Sprite.IsShape)
        {
            var edgeColour = ColorBytes.From(ColorBytes.Darker(image.Color, EdgeShade), state.Alpha);
            DrawSprite(image, rect, state.Matrix, edgeColour);
            // The edge fills the whole rectangle and the face is drawn over it, so the order
            // matters. With depth 6 and sink 2, a face in a 40 high rectangle is 34 high and
            // starts 4 above the bottom.
            rect = new UiRect(rect.X, rect.Y + state.EdgeDepth - state.Sink, rect.Width, rect.Height - state.EdgeDepth);
        }

        DrawSprite(image, rect, state.Matrix, ColorBytes.From(image.Color, state.Alpha));
    }

    public void DrawText(TextLabel label, in UiDrawState state)
    {
        if (label.RectTransform is { } rectTransform)
        {
            // The text is aligned in the whole rectangle and then shifted: with depth 6 and sink 2
            // it moves up by 1, just as the face's centre does, from 20 to 21 in a height of 40.
            text.Draw(label, rectTransform.Rect, state.Matrix, ColorBytes.From(label.Color, state.Alpha), FaceOffset(state));
        }
    }

    /// <summary>A label on a button's own object sits on the face, as the button's children do.</summary>
    private static Vector2 FaceOffset(in UiDrawState state) => new(0f, (state.EdgeDepth * 0.5f) - state.Sink);

    private void DrawSprite(Image image, UiRect rect, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        var sprite = image.Sprite;
        // Circle has to be matched before the general shape case, because it stretches the whole
        // disc over the rectangle.
        var (texture, target, source) = sprite.Shape switch
        {
            SpriteShape.Circle => (shapes.Disc, rect, QuadDrawer.WholeTexture),
            _ when sprite.IsShape => (shapes.Disc, rect, DiscCentre),
            _ => (icons[sprite.Shape], FitSquare(rect), QuadDrawer.WholeTexture),
        };

        switch (image.FillMethod)
        {
            case FillMethod.Radial:
                quads.Radial(texture, target, source, image.FillAmount, matrix, colour);
                break;
            case FillMethod.Horizontal:
                // The clip cuts the finished shape instead of narrowing it, so corners keep their
                // form: 0.25 of a 200 wide target shows its left 50. It is measured on the target,
                // so an icon fills across its own square.
                DrawClipped(image, texture, target, source, new UiRect(target.X, target.Y, target.Width * image.FillAmount, target.Height), matrix, colour);
                break;
            case FillMethod.Vertical:
                DrawClipped(image, texture, target, source, new UiRect(target.X, target.Y, target.Width, target.Height * image.FillAmount), matrix, colour);
                break;
            default:
                DrawClipped(image, texture, target, source, QuadDrawer.NoClip, matrix, colour);
                break;
        }
    }

    /// <summary>Nothing shows until something has been drawn into the texture.</summary>
    private void DrawRenderTexture(Engine.Rendering.RenderTexture texture, UiRect rect, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        if (renderTextures.TryGetPicture(texture, out var picture))
        {
            quads.Quad(picture, Fit(rect, texture.Aspect), UprightRenderTexture, matrix, colour, QuadDrawer.NoClip);
        }
    }

    private void DrawClipped(Image image, Texture2D texture, UiRect target, UiRect source, UiRect clip, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        if (image.Sprite.IsShape && image.Sprite.Shape != SpriteShape.Circle)
        {
            quads.RoundedRectangle(texture, target, CornerRadius(image.Sprite, target), matrix, colour, clip);
        }
        else
        {
            quads.Quad(texture, target, source, matrix, colour, clip);
        }
    }

    /// <summary>
    /// Half the shorter side makes a pill's ends full semicircles; it follows the rectangle passed
    /// in, so a face 34 high gets 17 while its 40 high edge gets 20.
    /// </summary>
    private static float CornerRadius(Sprite sprite, UiRect rect) => sprite.Shape switch
    {
        SpriteShape.RoundedRectangle => sprite.CornerRadius,
        SpriteShape.Pill or SpriteShape.Circle => MathF.Min(rect.Width, rect.Height) * 0.5f,
        _ => 0f,
    };

    /// <summary>The largest square centred in the rectangle: icons keep their proportions.</summary>
    private static UiRect FitSquare(UiRect rect) => Fit(rect, 1f);

    /// <summary>The largest rectangle of that width over height centred in the rectangle.</summary>
    private static UiRect Fit(UiRect rect, float aspect)
    {
        // The tighter side decides: aspect 2 in 300 by 100 gives 200 by 100, moved in by 50. The
        // aspect must be above zero, as the height is divided by it.
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return new UiRect(rect.X + ((rect.Width - width) * 0.5f), rect.Y + ((rect.Height - height) * 0.5f), width, height);
    }

    private static UiRect Offset(UiRect rect, Vector2 offset) => rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
}
