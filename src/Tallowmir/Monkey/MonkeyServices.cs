using Tallowmir.Platform;

namespace Tallowmir.Monkey;

/// <summary>
/// The system as a monkey run sees it: the data folder and language of the real one, but links and
/// the clipboard are only logged. Random presses on "more games" must not open browsers.
/// </summary>
public sealed class MonkeyServices(IPlatformServices inner) : IPlatformServices
{
    public string DataFolder => inner.DataFolder;

    public SystemLanguage SystemLanguage => inner.SystemLanguage;

    public bool OpenUrl(string url)
    {
        Log.Once($"monkey: a link would open: {url}");
        return true;
    }

    public bool CopyToClipboard(string text)
    {
        Log.Once("monkey: the clipboard would get a text");
        return true;
    }
}
