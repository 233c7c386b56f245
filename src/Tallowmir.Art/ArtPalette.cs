/*
 * Gives every picture its colours: four indexed monster colours with derived shades, plus fixed
 * named colours for faces, gold, ice and backdrop. Base and Accent pass their index through Wrap
 * before reading a table, so any int is accepted. Light, Dark and Deep are mixed from Base on each
 * call, so a change to a base colour carries through to them but not to its accent, which has its
 * own table.
 */
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>The game's colours: the four monster colours (blue 0, red 1, yellow 2, green 3) and the backdrop.</summary>
internal static class ArtPalette
{
    /// <summary>
    /// Both tables need at least this many entries, in the same colour order, because Wrap lets
    /// through 0 to ColorCount - 1.
    /// </summary>
    public const int ColorCount = 4;

    static readonly Color[] s_base =
    {
        Color.FromHex(0x2FB2F2), // blue, leaning cyan like its burst
        Color.FromHex(0xF2476F), // red, a warm raspberry
        Color.FromHex(0xFFC53A), // yellow
        Color.FromHex(0x45D063), // green
    };

    static readonly Color[] s_accent =
    {
        Color.FromHex(0x7DE3FF),
        Color.FromHex(0xFF9BB3),
        Color.FromHex(0xFFF08A),
        Color.FromHex(0xB6F56A),
    };

    public static readonly Color Ink = Color.FromHex(0x2A1630);
    public static readonly Color Mouth = Color.FromHex(0x5A1730);
    public static readonly Color Tongue = Color.FromHex(0xFF7A93);
    public static readonly Color EyeWhite = Color.FromHex(0xFFFFFF);
    public static readonly Color Pupil = Color.FromHex(0x241633);
    public static readonly Color Cream = Color.FromHex(0xFFF4DC);
    public static readonly Color Gold = Color.FromHex(0xFFC93C);
    public static readonly Color GoldDark = Color.FromHex(0xC7831A);
    public static readonly Color Backdrop = Color.FromHex(0x1B1530);
    public static readonly Color BackdropTop = Color.FromHex(0x33245E);
    public static readonly Color BackdropBottom = Color.FromHex(0x120D26);
    public static readonly Color Ice = Color.FromHex(0xBFEFFF);
    public static readonly Color IceDeep = Color.FromHex(0x5DB8E8);

    public static Color Base(int color) => s_base[Wrap(color)];
    public static Color Accent(int color) => s_accent[Wrap(color)];
    public static Color Light(int color) => Mix(Base(color), Color.white, 0.45f);
    public static Color Dark(int color) => Mix(Base(color), Color.FromHex(0x1A0B2E), 0.42f);
    public static Color Deep(int color) => Mix(Base(color), Color.FromHex(0x14062A), 0.68f);

    /// <summary>
    /// The remainder keeps the sign of c, hence the second step: -1 gives -1, then 3; 5 gives 1.
    /// </summary>
    static int Wrap(int c) => ((c % ColorCount) + ColorCount) % ColorCount;

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);
}
