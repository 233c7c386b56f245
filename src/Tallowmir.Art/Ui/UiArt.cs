using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// The pictures of the screens, painted by our code the first time one is asked for.
/// Nine-slice frames (draw them with <see cref="ImageType.Sliced"/>; one picture pixel is one
/// canvas unit): <see cref="Panel"/> 240 × 240, <see cref="Well"/> 160, <see cref="Ribbon"/>
/// 380 × 180 (stretches in width only), <see cref="Button"/> 208 × 176, <see cref="Pill"/>
/// 144 × 96, <see cref="BarTrack"/> 144 × 78 with <see cref="BarFill"/> 132 × 66 six units inside
/// it, <see cref="Toast"/> 220 × 150, <see cref="Bubble"/> 200 × 180. Plain pictures: <see cref="Dim"/> (stretch it over the
/// screen), the icons (128 pixels square), <see cref="Ring"/> and <see cref="RingTrack"/>
/// (256, the same circle), <see cref="Dial"/> (320), <see cref="Mark"/> (80).
/// </summary>
public static class UiArt
{
    static UiArtLibrary Lib => UiArtLibrary.Shared;

    /// <summary>Paints every picture now (a boot scene calls it so the first window does not wait).</summary>
    public static void Prepare() => _ = Lib;

    public static Sprite Panel => Lib.panel;
    public static Sprite Well => Lib.well;
    public static Sprite Ribbon => Lib.ribbon;
    public static Sprite Toast => Lib.toast;
    /// <summary>The guide's speech bubble, tail at the lower left; dark text goes on it.</summary>
    public static Sprite Bubble => Lib.bubble;
    /// <summary>The red news dot on a button (80 pixels).</summary>
    public static Sprite Mark => Lib.mark;
    public static Sprite Dim => Lib.dim;
    public static Sprite Pill => Lib.pill;
    public static Sprite BarTrack => Lib.barTrack;
    public static Sprite BarFill => Lib.barFill;
    public static Sprite BarFillGold => Lib.barFillGold;
    /// <summary>The countdown ring: show it as a filled image, radial, from the top.</summary>
    public static Sprite Ring => Lib.ring;
    public static Sprite RingTrack => Lib.ringTrack;
    public static Sprite Dial => Lib.dial;
    /// <summary>The focus ring round the button a key or a pad would press (nine-slice).</summary>
    public static Sprite Focus => Lib.focus;
    /// <summary>Canvas units from the focus ring's edge to the middle of its band.</summary>
    public const float FocusBandInset = UiFocusPainter.BandInset;

    public static Sprite Button(UiColor color) => Lib.buttons[(int)color];
    public static Sprite Icon(UiIcon icon) => Lib.icons[(int)icon];

    /// <summary>The sound button's three pictures in the sound controller's order: 0 all off, 1 all on, 2 music off with effects on.</summary>
    public static Sprite[] SoundIcons => new[] { Icon(UiIcon.SoundOff), Icon(UiIcon.SoundOn), Icon(UiIcon.MusicOff) };

    /// <summary>The badge of a language index: 0 English, 1 Russian, 2 Portuguese, 3 Spanish.</summary>
    public static Sprite LanguageBadge(int language) => language switch
    {
        0 => Icon(UiIcon.FlagEnglish),
        1 => Icon(UiIcon.FlagRussian),
        2 => Icon(UiIcon.FlagPortuguese),
        3 => Icon(UiIcon.FlagSpanish),
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "languages run from 0 to 3"),
    };
}
