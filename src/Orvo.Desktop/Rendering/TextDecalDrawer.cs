using System.Numerics;
using Orvo.Desktop.Ui;
using Orvo.Engine.Rendering;
using Raylib_cs;

namespace Orvo.Desktop.Rendering;

/// <summary>
/// Draws the scene's <see cref="TextDecal"/>s. Each text is rendered once, the first time it shows, from
/// the largest size of the font into a texture with mipmaps, so that a label reads smoothly from near
/// and far; every decal of the same text shares it. A decal is a quad in its object's plane, drawn in
/// its colour without light, a hair above the surface it lies on so that the surface never shows
/// through it. Decals test the depth of what is drawn but write none: the clear ground around the
/// letters hides nothing, and decals laid over each other show in the order of the scene.
/// </summary>
internal sealed unsafe class TextDecalDrawer(FontFace font) : IDisposable
{
    // The font's largest size: the texture is only ever scaled down, however close the camera comes.
    private const float BakedPixels = 1000f;
    private const float Lift = 0.004f;

    private readonly Dictionary<string, Texture2D> _textures = [];

    public void Draw(IReadOnlyList<TextDecal> decals, in ViewFrustum frustum)
    {
        if (decals.Count == 0)
        {
            return;
        }

        // The quads are mirrored into raylib's right-handed world, which turns their winding round.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < decals.Count; i++)
        {
            Draw(decals[i], frustum);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private void Draw(TextDecal decal, in ViewFrustum frustum)
    {
        var texture = TextureOf(decal.Text);
        var half = new Vector2(decal.Height * texture.Width / texture.Height, decal.Height) / 2f;
        var world = decal.Transform.LocalToWorldMatrix;
        if (!frustum.Sees(BoundingSphere.OfUnitCube(Matrix4x4.CreateScale(2f * half.X, 0f, 2f * half.Y) * world)))
        {
            return;
        }

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var color = RaylibConvert.Color(decal.Color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(world, -half.X, half.Y, 0f, 0f);
        Corner(world, -half.X, -half.Y, 0f, 1f);
        Corner(world, half.X, -half.Y, 1f, 1f);
        Corner(world, half.X, half.Y, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Matrix4x4 world, float x, float z, float u, float v)
    {
        var point = RaylibConvert.Point(Vector3.Transform(new Vector3(x, Lift, z), world));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }

    /// <summary>The texture the text is printed from, rendered the first time it is asked for.</summary>
    internal Texture2D TextureOf(string text)
    {
        if (!_textures.TryGetValue(text, out var texture))
        {
            texture = Bake(text);
            _textures.Add(text, texture);
        }

        return texture;
    }

    /// <summary>White letters on a clear ground, to be tinted by each decal's colour.</summary>
    private Texture2D Bake(string text)
    {
        var glyphs = font.ForPixelSize(BakedPixels);
        var image = Raylib.ImageTextEx(glyphs.Font, text, glyphs.BaseSize, 0f, Color.White);
        Whiten(image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>
    /// Each glyph comes as a box, opaque, its letter white on black, which filtering and the smaller
    /// mipmaps would blend into a dark fringe: every texel is made white, and the letter's coverage
    /// becomes its alpha.
    /// </summary>
    private static void Whiten(Image image)
    {
        var texels = (Color*)image.Data;
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            texels[i] = new Color((byte)255, (byte)255, (byte)255, Math.Min(texels[i].R, texels[i].A));
        }
    }
}
