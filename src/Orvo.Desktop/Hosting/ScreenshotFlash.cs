using Raylib_cs;

namespace Orvo.Desktop.Hosting;

/// <summary>
/// The white flash over the window that tells the player F12 took its picture, as a camera answers. It
/// is drawn last in a frame, after the frame has been read for a picture, so no picture ever holds it,
/// not even one taken while an earlier flash is fading. It fades on real time: it is the host's own.
/// </summary>
internal sealed class ScreenshotFlash
{
    private const float Duration = 0.3f;
    private const float Brightest = 0.85f;

    private float _left;

    public void Start() => _left = Duration;

    public void Draw(int width, int height, float frameTime)
    {
        if (_left <= 0f)
        {
            return;
        }

        var opacity = Brightest * (_left / Duration);
        Raylib.DrawRectangle(0, 0, width, height, new Color((byte)255, (byte)255, (byte)255, (byte)(opacity * 255f)));
        _left -= frameTime;
    }
}
