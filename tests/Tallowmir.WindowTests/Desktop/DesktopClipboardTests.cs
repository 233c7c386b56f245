/*
 * Runs the clipboard copy against a shell script named xclip, which records its arguments and
 * input in files the test then reads. A second test leaves PATH pointing at an empty folder, so no
 * tool is found and the copy must return false.
 */
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

/// <summary>
/// The clipboard through a stand-in xclip on a private PATH. Tests in this assembly run one at a
/// time (xunit.runner.json), so changing the process's PATH here touches no other test.
/// </summary>
public class DesktopClipboardTests
{
    [Fact]
    public void Text_reaches_the_clipboard_tool_on_its_input()
    {
        if (!OperatingSystem.IsLinux()) return;
        var dir = Directory.CreateTempSubdirectory("tallowmir-clip-").FullName;
        var got = Path.Combine(dir, "clipboard.txt");
        var args = Path.Combine(dir, "args.txt");
        var tool = Path.Combine(dir, "xclip");
        // The child inherits the private PATH, which holds only this script, so it sets its own to
        // find cat. Arguments land one per line, and the input is copied unchanged.
        File.WriteAllText(tool, $"#!/bin/sh\nPATH=/usr/bin:/bin\nprintf '%s\\n' \"$@\" > '{args}'\ncat > '{got}'\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        WithPath(dir, () =>
        {
            Assert.True(new DesktopServices(dir).CopyToClipboard("/home/ann/Скриншот 1.png"));
        });
        Assert.Equal("/home/ann/Скриншот 1.png", File.ReadAllText(got));
        Assert.Equal(["-selection", "clipboard"], File.ReadAllLines(args));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Without_a_clipboard_tool_copying_says_no()
    {
        var empty = Directory.CreateTempSubdirectory("tallowmir-noclip-").FullName;
        WithPath(empty, () => Assert.False(new DesktopServices(empty).CopyToClipboard("text")));
        // A non-recursive delete throws unless the folder is empty, so this also shows that
        // nothing was written there.
        Directory.Delete(empty);
    }

    static void WithPath(string path, Action body)
    {
        var old = Environment.GetEnvironmentVariable("PATH");
        Environment.SetEnvironmentVariable("PATH", path);
        // The old PATH returns even when an assertion in the body throws; otherwise later tests
        // would inherit the private one.
        try { body(); }
        finally { Environment.SetEnvironmentVariable("PATH", old); }
    }
}
