using System.Numerics;

namespace Tallowmir.Platform.Sdl;

/// <summary>The letterboxed 9:16 game area inside the window, in window pixels.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The largest 9:16 rectangle centred in a window of the given size.</summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if ((long)windowWidth * 16 > (long)windowHeight * 9)
        {
            h = windowHeight;
            w = (int)Math.Round(h * 9 / 16.0, MidpointRounding.AwayFromZero);
        }
        else
        {
            w = windowWidth;
            h = (int)Math.Round(w * 16 / 9.0, MidpointRounding.AwayFromZero);
        }
        w = Math.Clamp(w, 1, windowWidth);
        h = Math.Clamp(h, 1, windowHeight);
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point (origin top-left, y down) as the pointer position the game reads:
    /// viewport pixels from the viewport's bottom-left, y up.</summary>
    public Vector2 ToPointer(Vector2 windowPoint) => new(windowPoint.X - X, Y + Height - windowPoint.Y);
}
