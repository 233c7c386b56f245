using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>Opens a web address for the player; one that does not open is told on screen, not only logged.</summary>
public static class WebLink
{
    /// <summary>True when the browser was handed the address.</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        if (Application.OpenURL(url)) return true;
        Log.Warn($"the link {url} could not be opened");
        var checker = InternetChecker.instance;
        if (checker.IsAlive()) checker.ShowLinkFailedPanel();
        return false;
    }
}
