using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>The colours of the screens, tuned to sit on the board's dark violet backdrop.</summary>
internal static class UiPalette
{
    /// <summary>Face top, face bottom and the darker lip under it, for each <see cref="UiColor"/>.</summary>
    static readonly (uint top, uint bottom, uint lip)[] s_buttons =
    {
        (0x9CF06A, 0x3CC23F, 0x1F8430),
        (0xFFC866, 0xFF8A1E, 0xC0520C),
        (0xFFF38A, 0xFFC62A, 0xC4860C),
        (0x84DEFF, 0x2F9CF2, 0x1B5EB6),
        (0xFF94A4, 0xF23F5B, 0xA61F3B),
        (0xD2A8FF, 0x8F5CF0, 0x5733A6),
        (0xD4D0E0, 0x9590A8, 0x625C78),
    };

    /// <summary>
    /// Each face's caption: a deep shade of its own hue. The lit candy faces are light all over, so
    /// dark letters read on them (at least 4.5 : 1 on every pixel behind a caption) where white would not.
    /// </summary>
    static readonly uint[] s_captions = [0x0E3B12, 0x4A1E00, 0x7A3A00, 0x0A2A5C, 0x4A0718, 0x2A0E5C, 0x25213A];

    public static Color ButtonTop(UiColor c) => Color.FromHex(s_buttons[(int)c].top);
    public static Color ButtonBottom(UiColor c) => Color.FromHex(s_buttons[(int)c].bottom);
    public static Color ButtonLip(UiColor c) => Color.FromHex(s_buttons[(int)c].lip);
    /// <summary>A button's caption: dark, in the face's hue.</summary>
    public static Color Caption(UiColor c) => Color.FromHex(s_captions[(int)c]);

    /// <summary>The soft light under a button's caption, a pale tint of its face, so the dark letters sit pressed into it.</summary>
    public static Color CaptionOutline(UiColor c) => ArtPalette.Mix(ButtonTop(c), Color.white, 0.5f).WithAlpha(0.7f);

    public static readonly Color Ink = ArtPalette.Ink;
    public static readonly Color PanelTop = Color.FromHex(0x5A46A8);
    public static readonly Color PanelBottom = Color.FromHex(0x33266F);
    public static readonly Color PanelRim = Color.FromHex(0xB3A3FF);
    public static readonly Color PanelRimDark = Color.FromHex(0x7A68D8);
    public static readonly Color Well = Color.FromHex(0x1A1138);
    public static readonly Color RibbonTop = Color.FromHex(0xFF6B8E);
    public static readonly Color RibbonBottom = Color.FromHex(0xE0305A);
    public static readonly Color RibbonTail = Color.FromHex(0xB21F46);
    public static readonly Color Gold = ArtPalette.Gold;
    public static readonly Color GoldLight = Color.FromHex(0xFFE78A);
    public static readonly Color GoldDark = ArtPalette.GoldDark;
    public static readonly Color Lavender = Color.FromHex(0xD9D2FF);

    /// <summary>Body text: a warm white.</summary>
    public static readonly Color Text = Color.FromHex(0xFFF8EC);
    /// <summary>The soft dark edge under light text.</summary>
    public static readonly Color TextOutline = Color.FromHex(0x1A0B2E, 0.85f);
}
