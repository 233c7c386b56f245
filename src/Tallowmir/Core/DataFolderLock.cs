using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tallowmir.Core;

/// <summary>
/// One game per data folder. Two games on one folder would overwrite each other's saves and mix
/// their analytics lines, so the first holds an exclusive lock on "Tallowmir.lock" for its whole
/// run. It is the operating system's lock on the open file, not a note of a process id: it ends
/// with the process however the process ends, so a killed game never blocks the next start.
/// A folder or a link at the lock's name is refused: a folder cannot be locked (two games would
/// both go on), and a link would have the game create or lock a file elsewhere.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "Tallowmir.lock";

    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int WouldBlock = 11; // EWOULDBLOCK on Linux

    private readonly SafeFileHandle? file;

    private DataFolderLock(SafeFileHandle? file) => this.file = file;

    /// <summary>
    /// The lock, or null when the game must not go on: another game holds it, or what sits at its
    /// name is no plain file (<paramref name="refused"/> says which in one line). A folder where
    /// no lock file can be made at all is not refused (the game warns in <paramref name="warning"/>):
    /// the save would fail there anyway and say why.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string refused, out string warning)
    {
        refused = "";
        warning = "";
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            warning = CannotLock(folder, e.Message);
            return new DataFolderLock(null);
        }

        switch (NoFollowFile.TryOpen(path, FileShare.None, out SafeFileHandle? handle, out string reason))
        {
            case NoFollowFile.Outcome.Link or NoFollowFile.Outcome.NotRegular:
                refused = $"{path} is no plain file ({reason}); a game cannot lock the data folder through it: remove it and start again";
                return null;
            case NoFollowFile.Outcome.InUse:
                refused = InUse(folder);
                return null;
            case NoFollowFile.Outcome.Failed:
                warning = CannotLock(folder, reason);
                return new DataFolderLock(null);
        }

        if (OperatingSystem.IsLinux())
        {
            // Opened by its handle, so the lock is taken here (a file opened by name takes it itself elsewhere).
            int taken;
            try
            {
                taken = Flock((int)handle!.DangerousGetHandle(), LockExclusive | LockNoWait);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                handle!.Dispose();
                warning = CannotLock(folder, e.Message);
                return new DataFolderLock(null);
            }
            if (taken != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                handle!.Dispose();
                if (errno == WouldBlock)
                {
                    refused = InUse(folder);
                    return null;
                }
                warning = CannotLock(folder, Marshal.GetPInvokeErrorMessage(errno));
                return new DataFolderLock(null);
            }
        }
        return new DataFolderLock(handle);
    }

    private static string InUse(string folder) =>
        $"the data folder {folder} is in use by another Tallowmir; close that one, or give this one a folder of its own with --data-dir";

    private static string CannotLock(string folder, string why) =>
        $"could not lock the data folder {folder} ({why.ReplaceLineEndings(" ")}); going on without the lock";

    /// <summary>False when the game goes on without the lock (the folder would take no lock file).</summary>
    public bool Held => file != null;

    public void Dispose() => file?.Dispose();

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int fd, int operation);
}
