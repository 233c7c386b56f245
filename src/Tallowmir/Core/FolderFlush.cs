using System.Runtime.InteropServices;

namespace Tallowmir.Core;

/// <summary>
/// Flushes a folder's entries to disk. A rename is only durable once the folder itself is synced;
/// .NET has no API for that, so on Unix we fsync the directory through libc. Best effort.
/// </summary>
internal static class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder was synced; false where that is not possible or failed.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return false; // NTFS orders the rename with its journal; there is nothing to open here
        try
        {
            int fd = Open(folder, ReadOnly);
            if (fd < 0)
                return false;
            bool synced = Fsync(fd) == 0;
            Close(fd);
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
