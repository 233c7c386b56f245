namespace Tallowmir.Platform;

/// <summary>Size of the game viewport in pixels.</summary>
public static class Screen
{
    public static int width => World.Current.ScreenWidth;
    public static int height => World.Current.ScreenHeight;
}
