using System.Numerics;
using Orvo.Engine.Ui;
using Raylib_cs;

namespace Orvo.Desktop.Ui;

/// <summary>
/// Emits textured quads and fans through rlgl under an element's matrix, so rotated and scaled
/// elements draw exactly as they are hit-tested. Rectangles are in the element's own space, y up;
/// texture rectangles are in texture coordinates, v down. A clip rectangle in the element's space
/// cuts quads (and their texture coordinates) short, which is how horizontal and vertical fills work.
/// </summary>
internal sealed class QuadDrawer
{
    public static readonly UiRect NoClip = new(-1e9f, -1e9f, 2e9f, 2e9f);
    public static readonly UiRect WholeTexture = new(0f, 0f, 1f, 1f);

    private const int FullCircleSegments = 64;

    private float _windowHeight;

    public void BeginFrame(int windowHeight) => _windowHeight = windowHeight;

    public void Quad(Texture2D texture, UiRect target, UiRect source, in Matrix3x2 matrix, Raylib_cs.Color colour, UiRect clip)
    {
        var x0 = MathF.Max(target.X, clip.X);
        var x1 = MathF.Min(target.XMax, clip.XMax);
        var y0 = MathF.Max(target.Y, clip.Y);
        var y1 = MathF.Min(target.YMax, clip.YMax);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        var u0 = source.X + ((x0 - target.X) / target.Width * source.Width);
        var u1 = source.X + ((x1 - target.X) / target.Width * source.Width);
        var v0 = source.Y + ((target.YMax - y1) / target.Height * source.Height);
        var v1 = source.Y + ((target.YMax - y0) / target.Height * source.Height);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Vertex(matrix, x0, y1, u0, v0);
        Vertex(matrix, x0, y0, u0, v1);
        Vertex(matrix, x1, y0, u1, v1);
        Vertex(matrix, x1, y1, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A rectangle with round corners cut from the quarters of a disc texture; a radius of 0 gives a plain rectangle.</summary>
    public void RoundedRectangle(Texture2D disc, UiRect rect, float radius, in Matrix3x2 matrix, Raylib_cs.Color colour, UiRect clip)
    {
        var r = Math.Clamp(radius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var innerWidth = rect.Width - (2f * r);
        var innerHeight = rect.Height - (2f * r);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var x = column == 0 ? rect.X : column == 1 ? rect.X + r : rect.XMax - r;
                var y = row == 0 ? rect.YMax - r : row == 1 ? rect.Y + r : rect.Y;
                var width = column == 1 ? innerWidth : r;
                var height = row == 1 ? innerHeight : r;
                if (width <= 0f || height <= 0f)
                {
                    continue;
                }

                // The corners take a quarter of the disc each; the edges and the middle stretch its centre line.
                var u = column == 0 ? 0f : 0.5f;
                var v = row == 0 ? 0f : 0.5f;
                var source = new UiRect(u, v, column == 1 ? 0f : 0.5f, row == 1 ? 0f : 0.5f);
                Quad(disc, new UiRect(x, y, width, height), source, matrix, colour, clip);
            }
        }
    }

    /// <summary>The part of a textured rectangle swept clockwise from twelve o'clock through a share of a full turn.</summary>
    public void Radial(Texture2D texture, UiRect rect, UiRect source, float fill, in Matrix3x2 matrix, Raylib_cs.Color colour)
    {
        var end = Math.Clamp(fill, 0f, 1f) * MathF.Tau;
        if (end <= 0f)
        {
            return;
        }

        var corner = MathF.Atan2(rect.Width, rect.Height);
        Rlgl.SetTexture(texture.Id);
        // Quads with a doubled last corner, as raylib draws its own sectors: its batch handles textured quads best.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var angle = 0f;
        while (angle < end)
        {
            var next = MathF.Min(MathF.Min(angle + (MathF.Tau / FullCircleSegments), end), NextCorner(angle, corner));
            FanVertex(matrix, rect, source, rect.Center);
            FanVertex(matrix, rect, source, OnEdge(rect, angle));
            FanVertex(matrix, rect, source, OnEdge(rect, next));
            FanVertex(matrix, rect, source, OnEdge(rect, next));
            angle = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The next angle after the given one at which the sweep meets a corner of the rectangle.</summary>
    private static float NextCorner(float angle, float corner)
    {
        ReadOnlySpan<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        foreach (var candidate in corners)
        {
            if (candidate > angle + 1e-5f)
            {
                return candidate;
            }
        }

        return MathF.Tau;
    }

    private static Vector2 OnEdge(UiRect rect, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var half = rect.Size * 0.5f;
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return rect.Center + (direction * reach);
    }

    private void FanVertex(in Matrix3x2 matrix, UiRect rect, UiRect source, Vector2 point)
    {
        var u = source.X + ((point.X - rect.X) / rect.Width * source.Width);
        var v = source.Y + ((rect.YMax - point.Y) / rect.Height * source.Height);
        Vertex(matrix, point.X, point.Y, u, v);
    }

    private void Vertex(in Matrix3x2 matrix, float x, float y, float u, float v)
    {
        var point = Vector2.Transform(new Vector2(x, y), matrix);
        Rlgl.TexCoord2f(u, v);
        // The toolkit counts window pixels from the bottom; raylib from the top.
        Rlgl.Vertex2f(point.X, _windowHeight - point.Y);
    }
}
