using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tallowmir.Core;

/// <summary>
/// Opens a file of the data folder for reading and writing, made when missing, but never through a
/// link at its own name: a link planted there would have the game write, or create, a file
/// anywhere the player may write. On Linux the refusal is the kernel's (O_NOFOLLOW), so nothing can
/// swap a link in between a look and the open; what was opened is then asked for its kind.
/// Elsewhere the path is looked at first.
/// </summary>
internal static class NoFollowFile
{
    public enum Outcome
    {
        Opened,
        /// <summary>A link, dangling or not, sits at the name.</summary>
        Link,
        /// <summary>A folder, FIFO, device or socket sits at the name.</summary>
        NotRegular,
        /// <summary>Not on Linux: another open of it keeps it to itself (the share asked for was none).</summary>
        InUse,
        Failed,
    }

    /// <summary>The open file when <see cref="Outcome.Opened"/>; otherwise null and a short reason (no path, no line break).</summary>
    public static Outcome TryOpen(string path, FileShare portableShare, out SafeFileHandle? handle, out string reason)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OpenLinux(path, out handle, out reason);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No C library to ask: the portable way below.
            }
        }
        return OpenPortable(path, portableShare, out handle, out reason);
    }

    private static Outcome OpenLinux(string path, out SafeFileHandle? handle, out string reason)
    {
        handle = null;
        // Not blocking: a FIFO at the name must not hold the game until someone reads it.
        int fd = Open(path, ORdWr | OCreat | NoFollow | ONonBlock | OCloExec, CreateMode);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            reason = Marshal.GetPInvokeErrorMessage(errno);
            if (errno == ELoop) return Done(Outcome.Link, "it is a link", out reason);
            if (errno == EIsDir) return Done(Outcome.NotRegular, "it is a folder", out reason);
            if (errno == ENxIo) return Done(Outcome.NotRegular, "it is not a regular file", out reason);
            return Outcome.Failed;
        }
        var opened = new SafeFileHandle(fd, ownsHandle: true);
        if (!IsRegular(opened))
        {
            opened.Dispose();
            return Done(Outcome.NotRegular, "it is not a regular file", out reason);
        }
        handle = opened;
        reason = "";
        return Outcome.Opened;
    }

    private static Outcome OpenPortable(string path, FileShare share, out SafeFileHandle? handle, out string reason)
    {
        handle = null;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists || Directory.Exists(path))
            {
                if (info.LinkTarget != null || info.Attributes.HasFlag(FileAttributes.ReparsePoint))
                    return Done(Outcome.Link, "it is a link", out reason);
                if (info.Attributes.HasFlag(FileAttributes.Directory))
                    return Done(Outcome.NotRegular, "it is a folder", out reason);
            }
            else if (info.LinkTarget != null)
            {
                return Done(Outcome.Link, "it is a link", out reason);
            }
            handle = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, share);
            reason = "";
            return Outcome.Opened;
        }
        catch (IOException e) when (e.HResult is SharingViolation or LockViolation or WouldBlock or MacWouldBlock)
        {
            return Done(Outcome.InUse, e.Message.ReplaceLineEndings(" "), out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Done(Outcome.Failed, e.Message.ReplaceLineEndings(" "), out reason);
        }
    }

    private static bool IsRegular(SafeFileHandle handle)
    {
        if (OperatingSystem.IsLinux())
        {
            Span<byte> stat = stackalloc byte[StatxBufferSize];
            stat.Clear();
            if (Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType, ref MemoryMarshal.GetReference(stat)) == 0)
                return (BitConverter.ToUInt16(stat[StatxModeOffset..]) & TypeMask) == TypeRegular;
        }
        try
        {
            return !File.GetAttributes(handle).HasFlag(FileAttributes.Directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Outcome Done(Outcome outcome, string why, out string reason)
    {
        reason = why;
        return outcome;
    }

    /// <summary>Read and write for everyone, less the umask: what a plain .NET file gets.</summary>
    private const int CreateMode = 0x1B6; // 0666

    // Linux open flags and error numbers.
    private const int ORdWr = 2;
    private const int OCreat = 0x40;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    // Arm keeps O_DIRECTORY and O_NOFOLLOW at other bits than x86 does.
    private static int NoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 ? 0x8000 : 0x20000;
    private const int ENxIo = 6;
    private const int EIsDir = 21;
    private const int ELoop = 40;
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const int StatxBufferSize = 256;
    private const int StatxModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}
