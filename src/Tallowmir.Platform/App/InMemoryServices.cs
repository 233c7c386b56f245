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

    /// <summary>False makes every link fail to open, as on a desktop without a browser.</summary>
    public bool LinksOpen { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return LinksOpen;
    }

    public bool CopyToClipboard(string text)
    {
        Clipboard = text;
        return true;
    }
}
