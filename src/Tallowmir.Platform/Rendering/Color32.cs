/*
 * Holds one pixel as four bytes and converts it to a float Color. Equality, operators and hash all
 * read the same four channels, so two colours that differ only in alpha are unequal.
 */
namespace Tallowmir.Platform;

/// <summary>A colour as four bytes, the way pixels are stored.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte r, g, b, a;

    public Color32(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    /// <summary>
    /// Dividing by 255 maps 0 to 0, 51 to 0.2 and 255 to 1.
    /// </summary>
    public readonly Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);
    public readonly bool Equals(Color32 o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color32 x, Color32 y) => x.Equals(y);
    public static bool operator !=(Color32 x, Color32 y) => !x.Equals(y);
    public override readonly string ToString() => $"#{r:X2}{g:X2}{b:X2}{a:X2}";
}
