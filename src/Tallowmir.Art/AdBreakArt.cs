using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>The plain pieces of the video break's screen: a rounded panel (nine-sliced) and a soft disc.</summary>
public static class AdBreakArt
{
    public const int PanelBorder = 44;

    /// <summary>
    /// The 44 pixel border on each side leaves 128 - 2 * 44 = 40 pixels in the middle to stretch.
    /// </summary>
    static readonly Lazy<Sprite> s_panel = new(() =>
        Sprite.Create(Named(ShapeTextures.RoundedRect(128, 128, 40), "adBreakPanel"), 100f, new Vector4(PanelBorder, PanelBorder, PanelBorder, PanelBorder)));
    static readonly Lazy<Sprite> s_disc = new(() => Sprite.Create(Named(ShapeTextures.Disc(128), "adBreakDisc"), 100f));

    public static Sprite Panel => s_panel.Value;
    public static Sprite Disc => s_disc.Value;

    public static readonly Color Shade = new(0.03f, 0.015f, 0.08f, 0.93f);
    public static readonly Color Frame = Color.FromHex(0x2E2159);
    public static readonly Color Screen = Color.FromHex(0x140D2B);
    public static readonly Color SkipButton = Color.FromHex(0x5B4C8C);
    /// <summary>A deep green: the white caption stands out on it as well as on the skip button.</summary>
    public static readonly Color CloseButton = Color.FromHex(0x1E7A36);
    public static readonly Color ButtonCaption = Color.white;
    public static readonly Color BarBack = Color.FromHex(0x0B0719);

    static Texture2D Named(Texture2D t, string name)
    {
        t.name = name;
        return t;
    }
}
