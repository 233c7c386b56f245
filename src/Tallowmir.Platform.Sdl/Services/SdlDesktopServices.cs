using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl.Services;

/// <summary>
/// The desktop through SDL: links open in the system's browser by SDL_OpenURL and the clipboard is
/// SDL's, so no clipboard tool needs to be installed. The data folder and the language come from the
/// services it wraps. The clipboard belongs to SDL's video subsystem, so the host makes this once
/// its video is up and hands it to the world.
/// </summary>
public sealed class SdlDesktopServices : IPlatformServices
{
    readonly IPlatformServices inner;

    /// <param name="inner">Where the data folder and the language come from (the desktop's own services).</param>
    public SdlDesktopServices(IPlatformServices inner)
    {
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) & SDL_InitFlags.SDL_INIT_VIDEO) == 0)
            throw new InvalidOperationException("start SDL's video before the desktop services: the clipboard is part of it");
        this.inner = inner;
    }

    public string DataFolder => inner.DataFolder;

    public SystemLanguage SystemLanguage => inner.SystemLanguage;

    /// <summary>Hands an http or https address to the browser; anything else is refused. False when it was not opened.</summary>
    public bool OpenUrl(string url)
    {
        var address = WebAddress(url);
        if (address == null)
        {
            Log.Warn($"refused to open \"{url}\": only http and https addresses are opened");
            return false;
        }
        if (SDL_OpenURL(address)) return true;
        Log.Warn($"could not open {address}: {SDL_GetError()}");
        return false;
    }

    public bool CopyToClipboard(string text)
    {
        if (SDL_SetClipboardText(text ?? "")) return true;
        Log.Warn($"the clipboard did not take the text: {SDL_GetError()}");
        return false;
    }

    /// <summary>
    /// The address as it is handed over (absolute, escaped), or null for anything but an absolute
    /// http or https address with a host: no files, no scripts, no other programs' schemes.
    /// </summary>
    public static string? WebAddress(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }
}
