using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Hat pictures in three styles: world (0), Russian (1) and Indian (2). Each is one world unit
/// square at scale 1, and stands on a line 0.06 below its centre: a hat put 0.3 above a monster
/// figure's origin sits on its head. Hat 0 is no hat and draws nothing.
/// The world style has sixteen pictures (0 empty, 1 to 15 hats), the Russian style four (hats 1
/// to 4) and the Indian style five (hats 1 to 5); other hats fall back to the world pictures.
/// </summary>
public static class HatArt
{
    public const int HatCount = 16;
    public const int StyleWorld = 0;
    public const int StyleRussian = 1;
    public const int StyleIndian = 2;
    /// <summary>The order a hat is drawn at on a board monster: over the thought clouds beside the
    /// heads, which reach over the hats, and under the chip pictures inside them.</summary>
    public const int BoardOrder = 8;

    /// <summary>
    /// The picture of a hat in a style. For the world style the number is the picture index (the
    /// game shuffles which picture each hat number gets); Russian hats 1 to 4 and Indian hats 1 to 5
    /// have their own pictures, every other number shows the world picture.
    /// </summary>
    public static Sprite Sprite(int hatNumber, int style)
    {
        if (hatNumber < 0 || hatNumber >= HatCount) throw new ArgumentOutOfRangeException(nameof(hatNumber), hatNumber, "hats run from 0 to 15");
        var lib = ArtLibrary.Shared;
        if (hatNumber == 0) return lib.hatNone;
        if (style == StyleRussian && hatNumber <= RussianHatPainter.Count) return lib.hatsRussian[hatNumber - 1];
        if (style == StyleIndian && hatNumber <= IndianHatPainter.Count) return lib.hatsIndian[hatNumber - 1];
        return lib.hatsWorld[hatNumber];
    }

    /// <summary>The world pictures 0 to 15 (0 is empty).</summary>
    public static Sprite[] WorldPictures => ArtLibrary.Shared.hatsWorld.ToArray();

    /// <summary>The Russian pictures of hats 1 to 4, in order.</summary>
    public static Sprite[] RussianPictures => ArtLibrary.Shared.hatsRussian.ToArray();

    /// <summary>The Indian pictures of hats 1 to 5, in order.</summary>
    public static Sprite[] IndianPictures => ArtLibrary.Shared.hatsIndian.ToArray();

    /// <summary>Gives a hat object its picture renderer (no hat shown yet) and returns it.</summary>
    public static SpriteRenderer Build(Transform hat, int order = BoardOrder)
    {
        var sr = hat.gameObject.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Shared.hatNone;
        sr.sortingOrder = order;
        return sr;
    }
}
