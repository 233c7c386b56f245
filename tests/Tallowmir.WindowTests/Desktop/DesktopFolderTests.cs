/*
 * Checks which folders the game uses for data and cache on each platform. DataFolderFor and
 * CacheFolderFor receive the platform, a lookup for environment variables and the home folder as
 * arguments, so the rules of all three platforms can be tried on any machine without changing its
 * environment. The last test uses a DesktopServices object and the real file system instead.
 */
using System.Runtime.InteropServices;
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

public class DesktopFolderTests
{
    /// <summary>
    /// The columns are platform, XDG_DATA_HOME, APPDATA and expected folder. On Linux an unset,
    /// empty or relative XDG value falls back to the home folder; on macOS even a valid one has no
    /// effect.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Folders => new()
    {
        { "linux", "/data/xdg", null, Path.Combine("/data/xdg", "Tallowmir") },
        { "linux", null, null, Path.Combine("/home/ann", ".local", "share", "Tallowmir") },
        { "linux", "", null, Path.Combine("/home/ann", ".local", "share", "Tallowmir") },
        { "linux", "relative/xdg", null, Path.Combine("/home/ann", ".local", "share", "Tallowmir") },  // invalid by XDG, ignored
        { "osx", "/data/xdg", null, Path.Combine("/home/ann", "Library", "Application Support", "Tallowmir") },
        { "windows", null, @"C:\Users\ann\AppData\Roaming", Path.Combine(@"C:\Users\ann\AppData\Roaming", "Tallowmir") },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Each_platform_keeps_data_in_its_own_place(string os, string? xdg, string? appData, string expected)
    {
        var platform = os switch { "windows" => OSPlatform.Windows, "osx" => OSPlatform.OSX, _ => OSPlatform.Linux };
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // GetValueOrDefault answers null for a name not in the dictionary, so any other variable
        // looks unset.
        Assert.Equal(expected, DesktopServices.DataFolderFor(platform, k => env.GetValueOrDefault(k), "/home/ann"));
    }

    /// <summary>
    /// Here the last input is LOCALAPPDATA, and the Windows folder gets a further Cache level below
    /// the game's own.
    /// </summary>
    public static TheoryData<string, string?, string?, string> CacheFolders => new()
    {
        { "linux", "/data/cache", null, Path.Combine("/data/cache", "Tallowmir") },
        { "linux", null, null, Path.Combine("/home/ann", ".cache", "Tallowmir") },
        { "linux", "relative/cache", null, Path.Combine("/home/ann", ".cache", "Tallowmir") },  // invalid by XDG, ignored
        { "osx", "/data/cache", null, Path.Combine("/home/ann", "Library", "Caches", "Tallowmir") },
        { "windows", null, @"C:\Users\ann\AppData\Local", Path.Combine(@"C:\Users\ann\AppData\Local", "Tallowmir", "Cache") },
    };

    [Theory]
    [MemberData(nameof(CacheFolders))]
    public void Each_platform_keeps_its_cache_in_its_own_place(string os, string? xdg, string? localAppData, string expected)
    {
        var platform = os switch { "windows" => OSPlatform.Windows, "osx" => OSPlatform.OSX, _ => OSPlatform.Linux };
        var env = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = xdg, ["LOCALAPPDATA"] = localAppData };
        Assert.Equal(expected, DesktopServices.CacheFolderFor(platform, k => env.GetValueOrDefault(k), "/home/ann"));
    }

    [Fact]
    public void A_given_folder_is_made_when_first_used()
    {
        // Two levels are missing, so the parent has to be made as well. The constructor must
        // create nothing; reading DataFolder does.
        var dir = Path.Combine(Path.GetTempPath(), "tallowmir-data-" + Guid.NewGuid().ToString("N"), "deeper");
        var services = new DesktopServices(dir);
        Assert.False(Directory.Exists(dir));
        Assert.Equal(dir, services.DataFolder);
        Assert.True(Directory.Exists(dir));
        // Deletes the parent, which takes the inner folder with it.
        Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);
    }
}
