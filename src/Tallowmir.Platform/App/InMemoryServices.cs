/*
 * Keeps opened addresses and copied text in memory instead of reaching a browser or clipboard, so
 * a test can read them back.
 */
namespace Tallowmir.Platform;

/// <summary>Services for tests and headless runs: a given folder, a given language, nothing opened.</summary>
public sealed class InMemoryServices : IPlatformServices
{
    public string DataFolder { get; }
    public SystemLanguage SystemLanguage { get; set; }
    public readonly List<string> OpenedUrls = new();
    public string? Clipboard { get; private set; }

    public InMemoryServices(string? dataFolder = null, SystemLanguage language = SystemLanguage.English)
    {
        // The process id keeps the default folders of processes running side by side apart; the
        // folder is not created here.
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tallowmir-" + Environment.ProcessId);
        SystemLanguage = language;
    }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }
}
