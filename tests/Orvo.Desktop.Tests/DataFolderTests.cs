/*
 * Checks where the game keeps its data by default and how it names the next screenshot in that
 * folder.
 */
using Orvo.Desktop.Hosting;

namespace Orvo.Desktop.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only an absolute XDG_DATA_HOME is followed; unset, empty and relative values all fall back
    /// to .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/srv/data", "/home/ana", "/srv/data/orvo")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/orvo")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/orvo")]
    [InlineData("relative/data", "/home/ana", "/home/ana/.local/share/orvo")]
    public void The_default_folder_follows_the_xdg_data_home(string? dataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        // The variables are passed in as a lookup, so the rows never alter the environment of the
        // test process.
        Assert.Equal(expected, DataFolder.DefaultPath(name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_screenshot_never_overwrites_an_earlier_one()
    {
        var folder = DataFolder.Open(Directory.CreateTempSubdirectory("orvo-test-").FullName);
        try
        {
            File.WriteAllText(Path.Combine(folder.Path, "screenshot-1.png"), "earlier");
            File.WriteAllText(Path.Combine(folder.Path, "screenshot-2.png"), "earlier");

            // With 1 and 2 taken, the next free number is 3.
            Assert.Equal(Path.Combine(folder.Path, "screenshot-3.png"), folder.NextScreenshotFile());
        }
        finally
        {
            // Runs even when the assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder.Path, recursive: true);
        }
    }
}
