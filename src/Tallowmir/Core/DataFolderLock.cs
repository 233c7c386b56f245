namespace Tallowmir.Core;

/// <summary>
/// One game per data folder. Two games on one folder would overwrite each other's saves and mix
/// their analytics lines, so the first holds an exclusive lock on "Tallowmir.lock" for its whole
/// run. It is the operating system's lock on the open file, not a note of a process id: it ends
/// with the process however the process ends, so a killed game never blocks the next start.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Tallowmir.lock";

    // EWOULDBLOCK on Linux and macOS; a sharing or lock violation on Windows.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The lock, or null when another game holds it (<paramref name="busy"/> says so in one line).
    /// A folder where no lock file can be made is not refused (the game warns in
    /// <paramref name="warning"/>): the save would fail there anyway and say why.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string busy, out string warning)
    {
        busy = "";
        warning = "";
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (e.HResult is WouldBlock or MacWouldBlock or SharingViolation or LockViolation)
        {
            busy = $"the data folder {folder} is in use by another Tallowmir; close that one, or give this one a folder of its own with --data-dir";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            warning = $"could not lock the data folder {folder} ({e.Message.ReplaceLineEndings(" ")}); going on without the lock";
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
