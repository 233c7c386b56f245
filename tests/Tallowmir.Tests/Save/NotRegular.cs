using System.Runtime.InteropServices;

namespace Tallowmir.Tests.Save;

/// <summary>Things that sit at a file's path but are no regular file: a FIFO, links to endless devices, folders.</summary>
internal static class NotRegular
{
    public static void Make(string path, string kind, string scratch)
    {
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, MkFifo(path, 0x180));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to a folder":
                Directory.CreateSymbolicLink(path, Directory.CreateDirectory(Path.Combine(scratch, "elsewhere")).FullName);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>Runs <paramref name="read"/> and fails the test, instead of hanging it, when it does not end soon.</summary>
    public static T Within<T>(Func<T> read, int seconds = 10)
    {
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "the read did not end: it waits on the file");
        return task.Result;
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MkFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
