using System.Diagnostics;

namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// Finds the game's font: the copy shipped in the Fonts folder beside the executable first, then
/// the usual system folders and fontconfig, for a build that lost its copy.
/// </summary>
public static class FontLocator
{
    public const string FileName = "DejaVuSans.ttf";
    public const string ShippedFolder = "Fonts";

    /// <summary>The shipped copy beside the executable (it may be missing).</summary>
    public static string ShippedPath(string baseDirectory) => Path.Combine(baseDirectory, ShippedFolder, FileName);

    /// <summary>The font file, or null when neither the game nor the machine has one.</summary>
    /// <param name="baseDirectory">Where the executable lives; default: this process's.</param>
    /// <param name="systemFallback">False looks at the shipped copy only.</param>
    public static string? Find(string? baseDirectory = null, bool systemFallback = true)
    {
        var shipped = ShippedPath(baseDirectory ?? AppContext.BaseDirectory);
        if (File.Exists(shipped)) return shipped;
        if (!systemFallback) return null;
        foreach (var p in SystemCandidatePaths())
            if (File.Exists(p)) return p;
        return AskFontconfig();
    }

    /// <summary>Where distributions and users put the file.</summary>
    public static IEnumerable<string> SystemCandidatePaths()
    {
        string[] systemFolders =
        [
            "/usr/share/fonts/truetype/dejavu",   // Debian, Ubuntu
            "/usr/share/fonts/TTF",               // Arch
            "/usr/share/fonts/dejavu-sans-fonts", // Fedora
            "/usr/share/fonts/dejavu",
            "/usr/share/fonts/truetype",
            "/usr/local/share/fonts",
            "/opt/homebrew/share/fonts",
            "/Library/Fonts",
        ];
        foreach (var d in systemFolders) yield return Path.Combine(d, FileName);

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts", FileName);
            yield return Path.Combine(home, ".fonts", FileName);
            yield return Path.Combine(home, "Library", "Fonts", FileName);
        }
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows)) yield return Path.Combine(windows, FileName);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(local)) yield return Path.Combine(local, "Microsoft", "Windows", "Fonts", FileName);
    }

    /// <summary>
    /// fontconfig answers every query with its best substitute, so only a DejaVu Sans file counts:
    /// another family could lack the Cyrillic letters the menus need.
    /// </summary>
    static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("DejaVu Sans");
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            if (p.ExitCode != 0 || output.Length == 0) return null;
            var name = Path.GetFileName(output);
            return name.StartsWith("DejaVuSans", StringComparison.OrdinalIgnoreCase) && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null; // no fontconfig here
        }
    }
}
