using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>SDL's video and gamepad systems, started for the window and ended with it.</summary>
internal static class SdlVideo
{
    const SDL_InitFlags Systems = SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_GAMEPAD;

    public static void Start()
    {
        if (DisplayCheck.WhyNoDisplay() is { } reason) throw new NoDisplayException(reason);
        // Ctrl+C and a polite kill are the game's to answer (they close the window as its button does).
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, SdlWindow.Title);
        // The window's class (X11) and app id (Wayland): the desktop matches it to Tallowmir.desktop.
        SDL_SetHint(SDL_HINT_APP_ID, SdlWindow.Title);
        // A click that brings the window forward is a click too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(Systems))
            throw new NoDisplayException($"no display: the video system could not start: {SDL_GetError()}");
    }

    public static void Stop() => SDL_QuitSubSystem(Systems);
}
