namespace Orvo.Desktop.Hosting;

/// <summary>
/// Holds the data folder for one copy of the game, for the whole run: two copies on one folder would
/// each overwrite the other's saves and rotate the log the other is writing. The lock is the
/// operating system's lock on <see cref="FileName"/>, which goes with the process however it ends, so a
/// crashed game never leaves the folder held. The file itself stays: deleting it would let a copy that
/// opened it just before lock a file nobody else sees.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "orvo.lock";

    // What the operating system says when the file is locked by another process: EWOULDBLOCK on Linux and
    // macOS, a sharing violation on Windows.
    private const int LockedOnUnix = 11;
    private const int LockedOnMacOs = 35;
    private static readonly int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, string? unwritable)
    {
        _file = file;
        Unwritable = unwritable;
    }

    /// <summary>Why the folder cannot be written, or null; nothing is held then, as no copy can change the folder.</summary>
    public string? Unwritable { get; }

    /// <summary>The held folder; null when another copy of the game holds it.</summary>
    public static DataFolderLock? TryTake(DataFolder folder)
    {
        try
        {
            return new DataFolderLock(new FileStream(System.IO.Path.Combine(folder.Path, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException exception) when (exception.HResult is LockedOnUnix or LockedOnMacOs || exception.HResult == SharingViolation)
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, exception.Message);
        }
    }

    public void Dispose() => _file?.Dispose();
}
