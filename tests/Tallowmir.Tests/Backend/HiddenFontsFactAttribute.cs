using System.Diagnostics;

namespace Tallowmir.Tests;

/// <summary>
/// A test that hides the system's font folders from a child process with an empty folder mounted
/// over them (a private mount namespace through unshare). Skipped where that cannot be had.
/// </summary>
public sealed class HiddenFontsFactAttribute : FactAttribute
{
    static readonly Lazy<string?> s_why = new(WhyNot);

    public HiddenFontsFactAttribute()
    {
        if (s_why.Value is { } why) Skip = why;
    }

    /// <summary>The folders the system keeps its fonts in, as they exist here.</summary>
    public static string[] FontFolders() =>
        new[] { "/usr/share/fonts", "/usr/local/share/fonts" }.Where(Directory.Exists).ToArray();

    /// <summary>How to start a command with the font folders hidden: unshare's arguments before it.</summary>
    public static ProcessStartInfo Hidden(string file, params string[] args)
    {
        var psi = new ProcessStartInfo("unshare")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // As root a mount namespace is enough; anyone else maps themselves to root in a user namespace.
        if (Environment.UserName != "root") psi.ArgumentList.Add("-r");
        psi.ArgumentList.Add("-m");
        psi.ArgumentList.Add("sh");
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add("set -e; for d in " + string.Join(' ', FontFolders()) + "; do mount -t tmpfs none \"$d\"; done; exec \"$@\"");
        psi.ArgumentList.Add("hide-fonts");
        psi.ArgumentList.Add(file);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "hiding the system's fonts needs Linux mount namespaces";
        if (FontFolders().Length == 0) return "this machine has no system font folder to hide";
        try
        {
            using var p = Process.Start(Hidden("true"));
            if (p == null) return "unshare could not be started";
            p.StandardOutput.ReadToEnd();
            var err = p.StandardError.ReadToEnd();
            if (!p.WaitForExit(10_000)) { p.Kill(); return "unshare did not answer"; }
            return p.ExitCode == 0 ? null : $"no private mount namespace here: {err.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"unshare is not installed: {e.Message}";
        }
    }
}
