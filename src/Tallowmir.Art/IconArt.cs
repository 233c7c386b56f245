using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Small pictures the board's templates need: the flying coin (0.6 units) and the hat slot lock (0.75 units).</summary>
public static class IconArt
{
    public static Sprite Coin => ArtLibrary.Shared.coin;
    public static Sprite Lock => ArtLibrary.Shared.lockIcon;
}
