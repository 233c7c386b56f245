/*
 * Checks the link filter directly in the test process, and the link opener and clipboard through
 * child processes started with ChildProbe. A child reports its results as named values, with its
 * exit code and error output beside them, so each test checks "exit" first and shows "stderr" when
 * it fails. The link test swaps the system's opener for a script that records its arguments in a
 * file. The clipboard test keeps one child alive as the owner of the text while a second one reads
 * it.
 */
using System.Diagnostics;
using System.Text;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Services;

namespace Tallowmir.Tests;

/// <summary>
/// Links and the clipboard through SDL, each in a process of its own as the window has them: only
/// web addresses reach the system's opener, as one argument, and a copied text can be pasted by
/// another program.
/// </summary>
[Collection(SdlCollection.Name)]
public class SdlDesktopServicesTests
{
    [Theory]
    [InlineData("https://example.org/rate", "https://example.org/rate")]
    [InlineData("http://example.org/a b?q=ü", "http://example.org/a%20b?q=%C3%BC")]
    [InlineData("HTTPS://Example.org/Path", "https://example.org/Path")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/", null)]
    [InlineData("mailto:ann@example.org", null)]
    [InlineData("example.org", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("https://", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_absolute_web_addresses_are_handed_over_and_as_escaped(string? url, string? handed)
    {
        Assert.Equal(handed, SdlDesktopServices.WebAddress(url));
    }

    [Fact]
    public void The_services_need_SDLs_video_up_first()
    {
        // Holds only while SDL's video is down in the test process itself.
        var e = Assert.Throws<InvalidOperationException>(() => new SdlDesktopServices(new InMemoryServices(Path.GetTempPath())));
        Assert.Contains("video", e.Message);
    }

    public static TheoryData<string, bool, bool, bool> Links => new()
    {
        // address, an opener on the PATH, opened, the opener was started
        { "https://example.org/a b?x=ü", true, true, true },
        { "file:///etc/passwd", true, false, false },
        { "https://example.org/", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_goes_to_the_systems_opener_as_one_argument_and_a_missing_opener_is_a_failure(string url, bool opener, bool opened, bool started)
    {
        if (!OperatingSystem.IsLinux()) return; // the stand-in opener is a shell script
        using var dir = new TempFolder();
        var got = dir.File("args.txt");
        var bin = Path.Combine(dir.Path, "bin");
        Directory.CreateDirectory(bin);
        if (opener)
        {
            var tool = Path.Combine(bin, "xdg-open");
            // Writes each argument on its own line, so an address split at its space would show up
            // as extra lines.
            File.WriteAllText(tool, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{got}'\n");
            File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var psi = ChildProbe.Start(SdlServicesProbe.OpenUrl, url);
        // Replaces the whole search path, so an xdg-open installed on this machine can't be found
        // and the empty folder stands for a missing opener.
        psi.Environment["PATH"] = bin;
        psi.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        var said = ChildProbe.Run(psi);

        Assert.True(said["exit"] == "0", said["stderr"]);
        Assert.Equal(opened.ToString(), said["opened"]);
        // The opener runs apart from the game; give it a moment to write.
        var clock = Stopwatch.StartNew();
        while (started && !File.Exists(got) && clock.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(20);
        Assert.Equal(started, File.Exists(got));
        if (started) Assert.Equal([SdlDesktopServices.WebAddress(url)!], File.ReadAllLines(got));
    }

    [DisplayFact]
    public void A_copied_path_is_pasted_by_another_program_letter_for_letter()
    {
        const string path = "/home/ann/Скриншоты/Tallowmir 2027-01-01 ação.png";
        var writer = ChildProbe.Start(SdlServicesProbe.ClipboardWrite, path);
        using var owner = Process.Start(writer)!;
        try
        {
            var copied = owner.StandardOutput.ReadLine();
            Assert.Equal("copied=True", copied);
            // Waits for this line before starting the reader, as the text must be on offer by
            // then.
            Assert.Equal(SdlServicesProbe.ServingLine, owner.StandardOutput.ReadLine());
            var said = ChildProbe.Run(ChildProbe.Start(SdlServicesProbe.ClipboardRead));
            Assert.True(said["exit"] == "0", said["stderr"]);
            // Base64 keeps the Cyrillic and accented letters clear of the console's encoding on
            // the way through the pipe.
            Assert.Equal(path, Encoding.UTF8.GetString(Convert.FromBase64String(said["text"])));
        }
        finally
        {
            // Runs after a failed assertion too, so the owner doesn't outlive the test; it gets
            // ten seconds to end before it is killed.
            owner.StandardInput.WriteLine("stop");
            owner.StandardInput.Close();
            if (!owner.WaitForExit(10_000)) owner.Kill();
        }
    }
}
