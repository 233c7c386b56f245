using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// A picture being painted in art units: the origin is the centre, y points up, and one unit is
/// <see cref="PixelsPerUnit"/> pixels, the same scale the sprite is shown at. Colours are kept
/// premultiplied in floats until the picture becomes a texture.
/// </summary>
internal sealed class ArtCanvas
{
    public readonly int Width;
    public readonly int Height;
    public readonly float PixelsPerUnit;
    readonly float pixel;
    readonly float[] rgba;

    public ArtCanvas(int width, int height, float pixelsPerUnit)
    {
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        pixel = 1f / pixelsPerUnit;
        rgba = new float[width * height * 4];
    }

    /// <summary>Size of one pixel in art units.</summary>
    public float PixelSize => pixel;
    public float HalfWidthUnits => Width * 0.5f * pixel;
    public float HalfHeightUnits => Height * 0.5f * pixel;

    void PixelRange(ArtBounds b, out int i0, out int i1, out int j0, out int j1)
    {
        i0 = Math.Max(0, (int)MathF.Floor(b.xMin * PixelsPerUnit + Width * 0.5f - 0.5f));
        i1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.xMax * PixelsPerUnit + Width * 0.5f - 0.5f));
        j0 = Math.Max(0, (int)MathF.Floor(Height * 0.5f - b.yMax * PixelsPerUnit - 0.5f));
        j1 = Math.Min(Height - 1, (int)MathF.Ceiling(Height * 0.5f - b.yMin * PixelsPerUnit - 0.5f));
    }

    float X(int i) => (i + 0.5f - Width * 0.5f) * pixel;
    float Y(int j) => (Height * 0.5f - j - 0.5f) * pixel;

    /// <summary>
    /// Paints a shape with anti-aliased edges. A feather wider than a pixel gives a soft edge
    /// (shadows, glows); opacity scales the whole fill.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float opacity = 1f, float feather = 0f)
    {
        if (opacity <= 0) return;
        var w = MathF.Max(pixel, feather);
        var soft = feather > pixel;
        PixelRange(shape.bounds.Expand(w), out var i0, out var i1, out var j0, out var j1);
        for (int j = j0; j <= j1; j++)
        {
            var y = Y(j);
            var row = j * Width;
            for (int i = i0; i <= i1; i++)
            {
                var x = X(i);
                var sd = shape.Distance(x, y);
                var cov = 0.5f - sd / w;
                if (cov <= 0) continue;
                if (cov > 1) cov = 1;
                else if (soft) cov = cov * cov * (3 - 2 * cov);
                var c = paint.Sample(x, y, sd);
                var a = c.a * cov * opacity;
                if (a <= 0) continue;
                Blend(row + i, c, a);
            }
        }
    }

    public void Fill(Shape shape, Color color, float opacity = 1f, float feather = 0f) => Fill(shape, Paint.Solid(color), opacity, feather);

    /// <summary>A soft dark copy of the shape, moved by (dx, dy): a drop shadow.</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, float alpha, Color? tint = null) =>
        Fill(shape.Move(dx, dy), tint ?? new Color(0.02f, 0.01f, 0.08f), alpha, blur);

    /// <summary>A soft light around the shape.</summary>
    public void Glow(Shape shape, Color color, float size, float alpha) => Fill(shape.Outline(size * 0.3f), color, alpha, size);

    /// <summary>A line along the shape's edge, centred on it.</summary>
    public void Stroke(Shape shape, float width, Color color, float opacity = 1f) => Fill(shape.Outline(width * 0.5f), color, opacity);

    /// <summary>Makes the shape's area transparent again (by the given amount).</summary>
    public void Erase(Shape shape, float amount = 1f)
    {
        PixelRange(shape.bounds.Expand(pixel), out var i0, out var i1, out var j0, out var j1);
        for (int j = j0; j <= j1; j++)
        {
            var y = Y(j);
            for (int i = i0; i <= i1; i++)
            {
                var x = X(i);
                var cov = Math.Clamp(0.5f - shape.Distance(x, y) / pixel, 0f, 1f) * amount;
                if (cov <= 0) continue;
                var k = (j * Width + i) * 4;
                var keep = 1 - cov;
                rgba[k] *= keep; rgba[k + 1] *= keep; rgba[k + 2] *= keep; rgba[k + 3] *= keep;
            }
        }
    }

    /// <summary>Lays another canvas of the same size over this one.</summary>
    public void Draw(ArtCanvas over, float opacity = 1f)
    {
        if (over.Width != Width || over.Height != Height) throw new ArgumentException("canvases differ in size");
        var src = over.rgba;
        for (int k = 0; k < rgba.Length; k += 4)
        {
            var a = src[k + 3] * opacity;
            if (a <= 0) continue;
            var keep = 1 - a;
            rgba[k] = src[k] * opacity + rgba[k] * keep;
            rgba[k + 1] = src[k + 1] * opacity + rgba[k + 1] * keep;
            rgba[k + 2] = src[k + 2] * opacity + rgba[k + 2] * keep;
            rgba[k + 3] = a + rgba[k + 3] * keep;
        }
    }

    public ArtCanvas Copy()
    {
        var c = new ArtCanvas(Width, Height, PixelsPerUnit);
        Array.Copy(rgba, c.rgba, rgba.Length);
        return c;
    }

    /// <summary>Straight-alpha colour at a pixel (row 0 at the top).</summary>
    public Color PixelAt(int i, int j)
    {
        var k = (j * Width + i) * 4;
        var a = rgba[k + 3];
        return a <= 0 ? Color.clear : new Color(rgba[k] / a, rgba[k + 1] / a, rgba[k + 2] / a, a);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Blend(int index, Color c, float a)
    {
        var k = index * 4;
        var keep = 1 - a;
        rgba[k] = c.r * a + rgba[k] * keep;
        rgba[k + 1] = c.g * a + rgba[k + 1] * keep;
        rgba[k + 2] = c.b * a + rgba[k + 2] * keep;
        rgba[k + 3] = a + rgba[k + 3] * keep;
    }

    /// <summary>
    /// The finished texture. Fully transparent pixels take the colour of their painted neighbours,
    /// so smooth scaling does not pull dark fringes into the edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture2D ToTexture(string name)
    {
        var tex = new Texture2D(Width, Height) { name = name };
        var px = tex.pixels;
        var known = new bool[Width * Height];
        for (int p = 0; p < px.Length; p++)
        {
            var k = p * 4;
            var a = rgba[k + 3];
            if (a <= 1f / 512f) continue;
            known[p] = true;
            px[p] = new Color32(ToByte(rgba[k] / a), ToByte(rgba[k + 1] / a), ToByte(rgba[k + 2] / a), ToByte(a));
        }
        TextureOps.Bleed(px, known, Width, Height);
        return tex;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
