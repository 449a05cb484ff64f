/*
 * Drives FontFileCache with a counting delegate in place of fontconfig, so a test can tell an
 * answer read from the cache file from a fresh question. A new cache object over the same folder
 * plays the next start of the program: it shares nothing with the first but what Save wrote. xunit
 * builds the class anew for each case, so the folder, the log and the count begin empty.
 */
using Orvo.Desktop.Tests.Fixtures;
using Orvo.Desktop.Ui;
using Orvo.Engine.Logging;

namespace Orvo.Desktop.Tests;

/// <summary>Fontconfig's answers kept between starts: asked once, and again whenever the kept answer cannot be trusted.</summary>
public sealed class FontFileCacheTests : IDisposable
{
    private const string Build = "build-7";
    private static readonly string[] Families = ["DejaVu Sans:bold"];

    private readonly TempFolder _folder = new();
    private readonly LogCapture _said = new();
    private readonly string _font;
    private int _asked;

    public FontFileCacheTests()
    {
        _font = _folder.File("DejaVuSans-Bold.ttf");
        // The content does not matter, but the file has to exist: the "is gone" case shows that a
        // kept path to an absent file is refused.
        File.WriteAllText(_font, "a font");
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(null, null)]
    [InlineData("\0\u0001 not a cache", "is damaged")]
    [InlineData("", "is damaged")]
    [InlineData("orvo fonts, build build-7\nDejaVu Sans:bold FONT", "is damaged")]
    [InlineData("orvo fonts, build build-6\nDejaVu Sans:bold\tFONT", "is from another build")]
    [InlineData("orvo fonts, build build-7\nDejaVu Sans:bold\t/gone/DejaVuSans-Bold.ttf", "is gone")]
    public void Fontconfig_is_asked_when_nothing_trustworthy_is_kept_and_its_answer_serves_the_next_start(string? kept, string? said)
    {
        if (kept is not null)
        {
            // Attribute arguments must be constants, while the font's path is known only at run
            // time, so FONT marks where it goes. The row with a space instead of a tab before it
            // counts as damaged.
            File.WriteAllText(_folder.File(FontFileCache.FileName), kept.Replace("FONT", _font, StringComparison.Ordinal));
        }

        var first = Cache(_folder.Path);
        Assert.Equal(_font, first.Find(Families));
        first.Save();
        Assert.Equal(1, _asked);
        // With no cache file there is nothing to complain of, so the log stays empty; a refused
        // file gives exactly one entry.
        Assert.Equal(said is null ? 0 : 1, _said.Entries.Count);
        Assert.All(_said.Messages, message => Assert.Contains(said!, message, StringComparison.Ordinal));

        // The count stays at 1, so this second answer came from the file that replaced the refused
        // one.
        Assert.Equal(_font, Cache(_folder.Path).Find(Families));
        Assert.Equal(1, _asked);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_only_costs_the_next_start_a_question()
    {
        // This subfolder is not created, so Find still answers while Save has nowhere to write and
        // must warn instead of throwing.
        var cache = Cache(_folder.File("missing-folder"));

        Assert.Equal(_font, cache.Find(Families));
        cache.Save();

        Assert.Contains(_said.Warnings, warning => warning.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Families_that_fontconfig_cannot_place_are_asked_for_again_next_time()
    {
        var first = Cache(_folder.Path, answer: null);
        Assert.Null(first.Find(Families));
        first.Save();
        Assert.Null(Cache(_folder.Path, answer: null).Find(Families));

        // A null answer is not kept: both caches asked, and Save left no file behind.
        Assert.Equal(2, _asked);
        Assert.False(File.Exists(_folder.File(FontFileCache.FileName)));
    }

    private FontFileCache Cache(string folder) => Cache(folder, _font);

    private FontFileCache Cache(string folder, string? answer) => new(folder, Build, _ =>
    {
        _asked++;
        return answer;
    }, new Log(_said));
}
