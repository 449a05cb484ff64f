using System.Text;

namespace Orvo.Game;

/// <summary>
/// The text of a level file, read only from a regular file of at most the given size. A pipe named
/// like a level would hold the game up until something writes into it, and a link to a device that
/// never ends would fill the memory: both show a size of 0, which no level file has, and a file is
/// never read past its limit, even one that grows while it is read.
/// </summary>
internal static class Level_File_Text
{
    /// <summary>Null with the text, or why the file is not read.</summary>
    public static string? Read(string path, int max_bytes, out string text)
    {
        text = "";
        try
        {
            var size = Size_Of(path);
            if (size == 0)
            {
                return "it is empty or not a regular file (a pipe, a device); a level is a file of text";
            }

            if (size > max_bytes)
            {
                return Too_Large(max_bytes);
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[size + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > size)
            {
                return "it grew while it was read";
            }

            text = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    /// <summary>The size of the file itself, or of the file a link leads to.</summary>
    private static long Size_Of(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file.Length : ((FileInfo?)file.ResolveLinkTarget(returnFinalTarget: true))?.Length ?? 0;
    }

    private static string Too_Large(int max_bytes) => $"it is larger than {max_bytes / (1024 * 1024)} MB, the most a level file may be";
}
