namespace Tallowmir.Platform;

/// <summary>The application as the game sees it.</summary>
public static class Application
{
    public static string persistentDataPath
    {
        get
        {
            var folder = World.Current.Services.DataFolder;
            // Runs on every read; a failure is logged and the path is still returned, so callers
            // can't take the folder's existence for granted.
            try { Directory.CreateDirectory(folder); }
            catch (Exception e) { Log.Warn($"data folder {folder} could not be created: {e.Message}"); }
            return folder;
        }
    }

    public static SystemLanguage systemLanguage => World.Current.Services.SystemLanguage;

    /// <summary>
    /// Opens an http or https address in the browser; anything else is refused. False when the
    /// address was refused or the system could not open it, so the game can tell the player.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        return World.Current.Services.OpenUrl(url);
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void Quit() => World.Current.RequestQuit();

    public static bool CopyToClipboard(string text) => World.Current.Services.CopyToClipboard(text);
}
