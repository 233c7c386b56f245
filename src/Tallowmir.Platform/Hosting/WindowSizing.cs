namespace Tallowmir.Platform;

/// <summary>
/// The window's size and place on the screen it opens on: a portrait default that leaves room for
/// the desktop's panels and the title bar, requested sizes kept on the screen, and a remembered
/// place that is used only while it still lies on a screen of this size.
/// </summary>
public static class WindowSizing
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int MinWidth = 90, MinHeight = 160;
    public const int MaxSide = 8192;
    /// <summary>What the desktop's panels take from the screen's height, roughly.</summary>
    public const int PanelAllowance = 40;
    /// <summary>The share of the work area's height the default window takes.</summary>
    public const float DefaultShare = 0.9f;

    /// <summary>The size a first start opens at: 9:16, 540 × 960 at most, at most nine tenths of the work area high.</summary>
    public static (int width, int height) Default(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (DefaultWidth, DefaultHeight);
        int h = (int)MathF.Floor((screenHeight - PanelAllowance) * DefaultShare);
        h = Math.Clamp(h, MinHeight, DefaultHeight);
        int w = (int)MathF.Round(h * 9 / 16f);
        if (w > screenWidth)
        {
            w = screenWidth;
            h = (int)MathF.Round(w * 16 / 9f);
        }
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }

    /// <summary>A requested size made to fit the screen, shrunk evenly so its shape stays.</summary>
    public static (int width, int height) Clamp(int width, int height, int screenWidth, int screenHeight)
    {
        width = Math.Clamp(width, MinWidth, MaxSide);
        height = Math.Clamp(height, MinHeight, MaxSide);
        if (screenWidth <= 0 || screenHeight <= 0) return (width, height);
        float scale = MathF.Min(1f, MathF.Min(screenWidth / (float)width, (screenHeight - PanelAllowance) / (float)height));
        if (scale >= 1f) return (width, height);
        return (Math.Max(MinWidth, (int)MathF.Floor(width * scale)), Math.Max(MinHeight, (int)MathF.Floor(height * scale)));
    }

    /// <summary>The top-left corner that centres a window of this size on the screen.</summary>
    public static (int x, int y) Centre(int width, int height, int screenX, int screenY, int screenWidth, int screenHeight) =>
        (screenX + Math.Max(0, (screenWidth - width) / 2), screenY + Math.Max(0, (screenHeight - PanelAllowance - height) / 2));

    /// <summary>
    /// The remembered placement with its size kept to the screen; centred again when the middle of
    /// its title bar is no longer on the screen (another monitor, a smaller one).
    /// </summary>
    public static WindowPlacement Restore(WindowPlacement remembered, int screenX, int screenY, int screenWidth, int screenHeight)
    {
        var (w, h) = Clamp(remembered.Width, remembered.Height, screenWidth, screenHeight);
        int midX = remembered.X + w / 2, top = remembered.Y;
        bool onScreen = screenWidth <= 0 || (midX >= screenX && midX < screenX + screenWidth && top >= screenY - 8 && top < screenY + screenHeight - 40);
        if (!onScreen)
        {
            var (cx, cy) = Centre(w, h, screenX, screenY, screenWidth, screenHeight);
            return remembered with { Width = w, Height = h, X = cx, Y = cy };
        }
        return remembered with { Width = w, Height = h };
    }
}
