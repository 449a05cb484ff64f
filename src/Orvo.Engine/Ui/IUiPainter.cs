namespace Orvo.Engine.Ui;

/// <summary>Draws what <see cref="UiSystem.Paint"/> walks, in order: the host's 2D drawing.</summary>
public interface IUiPainter
{
    /// <summary>Limits drawing to an upright rectangle in window pixels, origin at the lower left, until changed.</summary>
    void SetClip(UiRect screenRect);

    void ClearClip();

    /// <summary>The shadow of the graphic, drawn before any graphic of its element.</summary>
    void DrawShadow(Shadow shadow, Graphic graphic, in UiDrawState state);

    void DrawImage(Image image, in UiDrawState state);

    void DrawText(TextLabel label, in UiDrawState state);
}
