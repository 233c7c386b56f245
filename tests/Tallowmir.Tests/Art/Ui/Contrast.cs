using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Tests;

/// <summary>Text contrast as the accessibility guidelines define it: relative luminance of sRGB colours.</summary>
internal static class Contrast
{
    public static double Luminance(float r, float g, float b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    public static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    public static double Ratio(Color a, Color b) => Ratio(Luminance(a.r, a.g, a.b), Luminance(b.r, b.g, b.b));

    /// <summary>
    /// The luminance of every opaque pixel of a button's painted face behind its caption: the rows a
    /// caption of a standard button covers (through the picture's nine-slice borders) and the columns
    /// between its side paddings, tinted as the image tints it.
    /// </summary>
    public static List<double> BehindCaption(Sprite face, Color tint)
    {
        var inset = UiButtonPainter.FaceInset;
        float height = UiKit.ButtonSize.Y;
        float size = (height - inset.X - inset.Y) * 0.56f;
        float middle = (inset.Y + height - inset.X) / 2;
        int w = (int)face.rect.width, h = (int)face.rect.height;
        var border = face.border;
        // A unit above the bottom edge lies in the bottom border up to its height, in the top border
        // from the top's; the picture's rows run down from its top.
        int Row(float up) => up <= border.Y ? h - 1 - (int)up
            : up >= height - border.W ? (int)(height - up)
            : (int)(border.W + (height - border.W - up) / (height - border.W - border.Y) * (h - border.W - border.Y));
        int top = Row(middle + size / 2), bottom = Row(middle - size / 2);
        int side = (int)(inset.Z + 16);
        var all = new List<double>();
        for (int y = top; y <= bottom; y++)
        for (int x = side; x < w - side; x++)
        {
            var p = face.texture.GetPixel((int)face.rect.x + x, (int)face.rect.y + y);
            if (p.a < 250) continue;
            all.Add(Luminance(p.r / 255f * tint.r, p.g / 255f * tint.g, p.b / 255f * tint.b));
        }
        return all;
    }

    /// <summary>The lowest contrast of the text against any of the pixels.</summary>
    public static double Worst(Color text, IEnumerable<double> behind)
    {
        double t = Luminance(text.r, text.g, text.b);
        return behind.Min(l => Ratio(t, l));
    }
}
