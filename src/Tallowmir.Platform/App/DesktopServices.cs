using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tallowmir.Platform;

/// <summary>
/// The desktop as the game sees it: the platform's data folder, the user's language, the
/// system browser and the clipboard tools. Nothing here throws at the game.
/// The language comes from the user interface culture; the invariant culture (LANG=C, containers,
/// CI) counts as English, as such a machine is usually set up in English, while a real culture
/// outside the game's list is <see cref="SystemLanguage.Unknown"/>.
/// </summary>
public sealed class DesktopServices : IPlatformServices
{
    readonly string dataFolder;
    bool folderMade;

    /// <param name="dataFolder">The data folder for this run (--data-dir); default: the platform's own.</param>
    /// <param name="deviceLanguage">An English language name (--device-lang); default: the system's.</param>
    public DesktopServices(string? dataFolder = null, string? deviceLanguage = null)
    {
        this.dataFolder = string.IsNullOrWhiteSpace(dataFolder)
            ? DefaultDataFolder()
            : Path.GetFullPath(dataFolder);
        SystemLanguage = deviceLanguage != null
            ? ParseLanguageName(deviceLanguage)
            : LanguageOf(CultureInfo.CurrentUICulture);
    }

    public SystemLanguage SystemLanguage { get; }

    public string DataFolder
    {
        get
        {
            if (!folderMade)
            {
                // A failure here surfaces when the save is written; the next use tries again.
                try
                {
                    Directory.CreateDirectory(dataFolder);
                    folderMade = true;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            return dataFolder;
        }
    }

    /// <summary>The data folder of this platform for this user.</summary>
    public static string DefaultDataFolder()
    {
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return DataFolderFor(os, Environment.GetEnvironmentVariable, home, appData);
    }

    /// <summary>
    /// Linux follows the XDG base directories ($XDG_DATA_HOME, else ~/.local/share), Windows
    /// %APPDATA%, macOS ~/Library/Application Support; always in a "Tallowmir" folder.
    /// </summary>
    public static string DataFolderFor(OSPlatform os, Func<string, string?> environment, string home, string? windowsAppData = null)
    {
        const string app = "Tallowmir";
        if (os == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            if (string.IsNullOrEmpty(appData)) appData = windowsAppData;
            if (string.IsNullOrEmpty(appData)) appData = Path.Combine(home, "AppData", "Roaming");
            return Path.Combine(appData, app);
        }
        if (os == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", app);
        // XDG says a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, app);
        return Path.Combine(home, ".local", "share", app);
    }

    /// <summary>The cache folder of this platform for this user: what can be made again at any time.</summary>
    public static string DefaultCacheFolder()
    {
        var os = OperatingSystem.IsWindows() ? OSPlatform.Windows
            : OperatingSystem.IsMacOS() ? OSPlatform.OSX
            : OSPlatform.Linux;
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var localAppData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return CacheFolderFor(os, Environment.GetEnvironmentVariable, home, localAppData);
    }

    /// <summary>
    /// Linux follows the XDG base directories ($XDG_CACHE_HOME, else ~/.cache), Windows
    /// %LOCALAPPDATA% (it does not roam), macOS ~/Library/Caches; always in a "Tallowmir" folder.
    /// </summary>
    public static string CacheFolderFor(OSPlatform os, Func<string, string?> environment, string home, string? windowsLocalAppData = null)
    {
        const string app = "Tallowmir";
        if (os == OSPlatform.Windows)
        {
            var local = environment("LOCALAPPDATA");
            if (string.IsNullOrEmpty(local)) local = windowsLocalAppData;
            if (string.IsNullOrEmpty(local)) local = Path.Combine(home, "AppData", "Local");
            return Path.Combine(local, app, "Cache");
        }
        if (os == OSPlatform.OSX) return Path.Combine(home, "Library", "Caches", app);
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, app);
        return Path.Combine(home, ".cache", app);
    }

    /// <summary>An English language name, any case ("russian", "Spanish"); anything else is Unknown.</summary>
    public static SystemLanguage ParseLanguageName(string name)
    {
        var n = name.Trim();
        // Enum.TryParse would also take numbers and comma lists.
        if (n.Length == 0 || !n.All(char.IsAsciiLetter)) return SystemLanguage.Unknown;
        return Enum.TryParse<SystemLanguage>(n, ignoreCase: true, out var lang) ? lang : SystemLanguage.Unknown;
    }

    /// <summary>The language of a culture by its two-letter code; Chinese by its script or region.</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return SystemLanguage.English;
        var code = culture.TwoLetterISOLanguageName.ToLowerInvariant();
        if (code == "zh") return ChineseOf(culture);
        return code switch
        {
            "af" => SystemLanguage.Afrikaans,
            "ar" => SystemLanguage.Arabic,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech,
            "da" => SystemLanguage.Danish,
            "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "id" or "in" => SystemLanguage.Indonesian,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "nb" or "nn" or "no" => SystemLanguage.Norwegian,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ro" => SystemLanguage.Romanian,
            "ru" => SystemLanguage.Russian,
            "sr" or "hr" or "bs" or "sh" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "es" => SystemLanguage.Spanish,
            "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }

    static SystemLanguage ChineseOf(CultureInfo culture)
    {
        // Walk up to the neutral culture: zh-CN's parent is zh-Hans, zh-TW's is zh-Hant.
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            var name = c.Name;
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase) || name is "zh-CN" or "zh-SG") return SystemLanguage.ChineseSimplified;
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name is "zh-TW" or "zh-HK" or "zh-MO") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }

    public bool OpenUrl(string url)
    {
        var psi = OpenerFor(url);
        if (psi == null) return false;
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"could not open {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// How the system's opener is started for an address: the address is one argument and no
    /// shell sees it. Null for anything but an absolute http or https address.
    /// </summary>
    public static ProcessStartInfo? OpenerFor(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        return psi;
    }

    public bool CopyToClipboard(string text)
    {
        foreach (var (tool, args) in ClipboardTools())
        {
            var path = FindOnPath(tool);
            if (path == null) continue;
            if (RunWithInput(path, args, text)) return true;
        }
        return false;
    }

    static IEnumerable<(string tool, string[] args)> ClipboardTools()
    {
        if (OperatingSystem.IsMacOS()) { yield return ("pbcopy", []); yield break; }
        if (OperatingSystem.IsWindows()) yield break;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) yield return ("wl-copy", []);
        yield return ("xclip", ["-selection", "clipboard"]);
        yield return ("xsel", ["--clipboard", "--input"]);
    }

    static bool RunWithInput(string path, string[] args, string text)
    {
        try
        {
            var psi = new ProcessStartInfo(path)
            {
                UseShellExecute = false,
                RedirectStandardInput = true,
                StandardInputEncoding = new UTF8Encoding(false),
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return false;
            p.StandardInput.Write(text);
            p.StandardInput.Close();
            // xclip and wl-copy stay behind to serve the selection; the process started here returns.
            if (!p.WaitForExit(3000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return false;
            }
            return p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    static string? FindOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
