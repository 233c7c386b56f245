namespace Tallowmir.Platform;

/// <summary>Where the window was and how big, in screen pixels, and whether it filled the screen.</summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool FullScreen);
