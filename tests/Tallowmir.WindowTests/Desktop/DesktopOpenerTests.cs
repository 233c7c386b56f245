/*
 * Checks which addresses are handed to the system's opener and in what form. OpenerFor only builds
 * the start info, so the accepted addresses are examined without launching anything.
 */
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

public class DesktopOpenerTests
{
    [Theory]
    [InlineData("https://example.com/game", "https://example.com/game")]
    [InlineData("http://example.com/a b?x=1&y=2", "http://example.com/a%20b?x=1&y=2")]
    [InlineData("https://example.com/$(touch pwned);ls", "https://example.com/$(touch%20pwned);ls")]  // one argument: no shell sees it
    public void Web_addresses_go_to_the_opener_as_one_argument(string url, string argument)
    {
        var psi = DesktopServices.OpenerFor(url);
        Assert.NotNull(psi);
        Assert.False(psi.UseShellExecute);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
        // The whole address must stay one list entry, with spaces escaped: "a b" becomes "a%20b",
        // while &, $ and ; pass through unchanged.
        Assert.Equal([argument], psi.ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_not_opened(string? url)
    {
        // Only absolute http and https addresses get an opener; other schemes, bare host names,
        // paths, empty text and null yield null.
        Assert.Null(DesktopServices.OpenerFor(url));
        new DesktopServices(Path.GetTempPath()).OpenUrl(url!);  // and asking does not throw
    }
}
