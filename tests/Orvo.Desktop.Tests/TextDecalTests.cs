/*
 * Renders short texts through TextDecalDrawer in a real window and reads the textures back to
 * check their pixels and their sharing. Texels copies a texture into an array, row by row, which
 * the test examines for colour, letter coverage and clear ground. Texture ids show whether two
 * requests got the same texture.
 */
using Orvo.Desktop.Rendering;
using Orvo.Desktop.Tests.Fixtures;
using Raylib_cs;
using Xunit.Abstractions;

namespace Orvo.Desktop.Tests;

/// <summary>The textures that the labels on the finish blocks are printed from, as the window renders them.</summary>
[Collection(DesktopCollection.Name)]
public sealed class TextDecalTests : IDisposable
{
    private readonly DesktopSession _desktop;
    private readonly ITestOutputHelper _output;
    private readonly TempFolder _data = new();

    public TextDecalTests(DesktopSession desktop, ITestOutputHelper output)
    {
        _desktop = desktop;
        _output = output;
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Each_text_gets_its_own_texture_of_white_letters_on_a_clear_ground_and_a_text_asked_for_again_shares_it()
    {
        if (SkipWhen.Unavailable(_desktop.ScreenProblem, _output))
        {
            return;
        }

        using var window = InProcessWindow.Open(_desktop.Environment["DISPLAY"]!, 540, 960, _data.Path);
        // Declared after the window, so it is disposed before it, while the window that its
        // textures belong to is still open.
        using var drawer = new TextDecalDrawer(window.Bold);
        var x2 = Texels(drawer.TextureOf("x2"));
        var x5 = Texels(drawer.TextureOf("x5"));

        Assert.Equal(drawer.TextureOf("x2").Id, drawer.TextureOf("x2").Id);
        Assert.NotEqual(drawer.TextureOf("x2").Id, drawer.TextureOf("x5").Id);
        foreach (var (text, texels) in new[] { ("x2", x2), ("x5", x5) })
        {
            // Tinted by the decal, a dark texel would print a dark fringe round the letters.
            Assert.All(texels, static texel => Assert.True(texel is { R: 255, G: 255, B: 255 }, $"a texel is {texel}"));
            // Letters must cover over a twentieth of the texture, and fully clear ground over a
            // third; half-clear edge texels count for neither.
            Assert.True(texels.Count(static texel => texel.A > 200) > texels.Length / 20, $"'{text}' has almost no letters");
            Assert.True(texels.Count(static texel => texel.A == 0) > texels.Length / 3, $"the ground round '{text}' is not clear");
        }

        // The same "x" before a different digit: the right halves differ.
        Assert.NotEqual(x2, x5);
    }

    private static Color[] Texels(Texture2D texture)
    {
        // The copy lives in unmanaged memory, which the garbage collector does not free, hence the
        // unload in the finally block.
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            var texels = new Color[image.Width * image.Height];
            for (var i = 0; i < texels.Length; i++)
            {
                // At a width of 64, index 130 is column 2 of row 2.
                texels[i] = Raylib.GetImageColor(image, i % image.Width, i / image.Width);
            }

            return texels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
