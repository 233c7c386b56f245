/*
 * Opens nothing and touches no real clipboard: both calls append their text to a list and report
 * success, so a test can read back what was asked for and in which order.
 */
using Tallowmir.Platform;

namespace Tallowmir.Tests.Services;

/// <summary>Platform services that keep every text put on the clipboard, in order.</summary>
internal sealed class RecordingServices : IPlatformServices
{
    public RecordingServices(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }
    public SystemLanguage SystemLanguage => SystemLanguage.English;
    public List<string> Copied { get; } = new();
    public List<string> Opened { get; } = new();

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    public bool CopyToClipboard(string text)
    {
        Copied.Add(text);
        return true;
    }
}
