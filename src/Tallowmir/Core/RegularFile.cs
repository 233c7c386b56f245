using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tallowmir.Core;

/// <summary>
/// Reads a small file whole, but only a regular file and never more than a limit. A FIFO would
/// hang the start until someone writes to it, a device such as /dev/zero never ends and a folder
/// is no file: each is answered at once with its kind. On Linux the file is opened without
/// blocking and its kind is asked of the open file, so what is checked is what is read.
/// </summary>
internal static class RegularFile
{
    public enum Outcome
    {
        Read,
        Missing,
        /// <summary>A folder, FIFO, device or socket.</summary>
        NotRegular,
        TooLarge,
        Failed,
    }

    /// <summary>The bytes when <see cref="Outcome.Read"/>; otherwise empty and a short reason (no path, no line break).</summary>
    public static Outcome TryRead(string path, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return ReadLinux(path, maxBytes, out bytes, out reason);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // An old C library without statx: the portable way below.
            }
        }
        return ReadPortable(path, maxBytes, out bytes, out reason);
    }

    private static Outcome ReadLinux(string path, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        int fd = Open(path, ORdOnly | ONonBlock | OCloExec);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            reason = Marshal.GetPInvokeErrorMessage(errno);
            return errno is ENoEnt or ENotDir ? Outcome.Missing : Outcome.Failed;
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        Span<byte> stat = stackalloc byte[StatxBufferSize];
        stat.Clear();
        if (Statx(fd, "", AtEmptyPath, StatxType | StatxMaskSize, ref MemoryMarshal.GetReference(stat)) != 0)
        {
            reason = Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            return Outcome.Failed;
        }
        int type = BitConverter.ToUInt16(stat[ModeOffset..]) & TypeMask;
        if (type != TypeRegular)
        {
            reason = $"it is {KindName(type)}, not a regular file";
            return Outcome.NotRegular;
        }
        ulong size = BitConverter.ToUInt64(stat[SizeOffset..]);
        if (size > (ulong)maxBytes)
        {
            reason = $"it is {size} bytes long, more than the {maxBytes} it may be";
            return Outcome.TooLarge;
        }
        return ReadBounded(handle, maxBytes, out bytes, out reason);
    }

    private static Outcome ReadPortable(string path, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        try
        {
            if (Directory.Exists(path))
            {
                reason = "it is a folder, not a regular file";
                return Outcome.NotRegular;
            }
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                reason = "there is no such file";
                return Outcome.Missing;
            }
            if (info.Length > maxBytes)
            {
                reason = $"it is {info.Length} bytes long, more than the {maxBytes} it may be";
                return Outcome.TooLarge;
            }
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return ReadBounded(handle, maxBytes, out bytes, out reason);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            reason = "there is no such file";
            return Outcome.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message.ReplaceLineEndings(" ");
            return Outcome.Failed;
        }
    }

    /// <summary>Reads up to the end, but one byte past the limit at most: a file that grew after the look is refused too.</summary>
    private static Outcome ReadBounded(SafeFileHandle handle, int maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        var buffer = new byte[Math.Min(maxBytes + 1, 4096)];
        int filled = 0;
        try
        {
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (buffer.Length > maxBytes) break;
                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBytes + 1));
                }
                int n = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
                if (n == 0) break;
                filled += n;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            reason = e.Message.ReplaceLineEndings(" ");
            return Outcome.Failed;
        }
        if (filled > maxBytes)
        {
            reason = $"it is more than the {maxBytes} bytes it may be";
            return Outcome.TooLarge;
        }
        bytes = filled == buffer.Length ? buffer : buffer[..filled];
        reason = "";
        return Outcome.Read;
    }

    private static string KindName(int type) => type switch
    {
        TypeDirectory => "a folder",
        TypeFifo => "a FIFO",
        TypeCharDevice => "a character device",
        TypeBlockDevice => "a block device",
        TypeSocket => "a socket",
        _ => "not a file",
    };

    // Linux open flags and statx, the same on every architecture the game runs on.
    private const int ORdOnly = 0;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    private const int ENoEnt = 2;
    private const int ENotDir = 20;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxMaskSize = 0x200;
    private const int StatxBufferSize = 256;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeMask = 0xF000;
    private const int TypeFifo = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeDirectory = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeSocket = 0xC000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, ref byte buffer);
}
