using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Text;

namespace Tallowmir.Tests;

/// <summary>
/// Where a label's letters are drawn and what lies under and beside them, worked out the way the
/// text and the images draw themselves: line boxes from the label's layout and outline, the
/// opaque part of a picture from its pixels. Rectangles are in the units of the label's background.
/// </summary>
internal static class LabelGeometry
{
    /// <summary>Alpha from which a pixel of a picture counts as drawn.</summary>
    const byte Opaque = 128;

    /// <summary>
    /// The box of the letters in the label's own units: each line placed as the label draws it,
    /// each glyph where the font's layout puts its pixels, the outline's two copies included.
    /// </summary>
    public static RectF? InkLocal(Text label, GlyphCache font)
    {
        var r = label.rectTransform.rect;
        float size = label.appliedFontSize;
        var lines = label.Lines;
        float lineH = size * 1.2f * label.lineSpacing, total = lines.Count * lineH;
        int row = (int)label.alignment / 3, col = (int)label.alignment % 3;
        float top = row switch { 0 => r.yMax, 1 => r.y + r.height / 2 + total / 2, _ => r.y + total };
        float left = float.MaxValue, right = float.MinValue, high = float.MinValue, low = float.MaxValue;
        for (int i = 0; i < lines.Count; i++)
        {
            float w = label.LineWidth(i);
            float x = col switch { 0 => r.x, 1 => r.x + (r.width - w) / 2, _ => r.xMax - w };
            float lineTop = top - i * lineH - (lineH - size) / 2;
            foreach (var q in font.Layout(lines[i], size).Quads)
            {
                var d = q.Destination;
                left = MathF.Min(left, x + d.x);
                right = MathF.Max(right, x + d.xMax);
                // Glyph boxes run down from the line's top.
                high = MathF.Max(high, lineTop - d.y);
                low = MathF.Min(low, lineTop - d.yMax);
            }
        }
        if (left > right) return null;
        if (label.outlineColor != null)
        {
            // The outline is drawn twice, down-right and down-left of the letters.
            left -= label.outlineWidth / 2;
            right += label.outlineWidth;
            low -= label.outlineWidth;
        }
        return new RectF(left, low, right - left, high - low);
    }

    /// <summary>
    /// The framed picture the label is written on (a button's face, a pill, a panel), or null for
    /// a label on a plain picture (a number on a badge) or on nothing.
    /// </summary>
    public static Image? Background(Text label)
    {
        for (var t = label.transform.parent; t != null; t = t.parent)
        {
            var img = t.gameObject.GetComponent<Image>();
            if (img == null || !img.enabled || img.sprite == null || img.color.a < 0.01f) continue;
            return img.type == ImageType.Sliced && img.sprite.border != Vector4.Zero ? img : null;
        }
        return null;
    }

    /// <summary>Whether the label is written on the icon: its rectangle's middle lies on the icon's picture (a count on an ice cube).</summary>
    public static bool WrittenOn(Text label, Image icon)
    {
        var mid = Vector2.Transform(label.rectTransform.rect.center, label.transform.localToWorldMatrix * icon.transform.worldToLocalMatrix);
        return DrawnRect(icon).Contains(mid);
    }

    /// <summary>The drawn part of a framed picture in its own units: its rectangle less the clear edge of its picture.</summary>
    public static RectF DrawnPart(Image frame)
    {
        var r = frame.rectTransform.rect;
        var s = frame.sprite!;
        var (l, b, rt, t) = ClearEdges(s);
        // A frame's borders are drawn one picture pixel to one unit, squeezed where the rectangle is smaller than both.
        var border = s.border;
        float Squeeze(float edge, float side, float length) => side <= 0 ? edge : edge * MathF.Min(1, length / 2 / side);
        float left = Squeeze(l, border.X, r.width), right = Squeeze(rt, border.Z, r.width);
        float bottom = Squeeze(b, border.Y, r.height), top = Squeeze(t, border.W, r.height);
        return new RectF(r.x + left, r.y + bottom, r.width - left - right, r.height - bottom - top);
    }

    /// <summary>Transparent pixels at each edge of a picture, counted across its middle row and column.</summary>
    static (int left, int bottom, int right, int top) ClearEdges(Sprite s)
    {
        var tex = s.texture;
        int x0 = (int)s.rect.x, y0 = (int)s.rect.y, w = (int)s.rect.width, h = (int)s.rect.height;
        int midRow = y0 + h / 2, midCol = x0 + w / 2;
        int left = 0, right = 0, top = 0, bottom = 0;
        while (left < w && tex.GetPixel(x0 + left, midRow).a < Opaque) left++;
        while (right < w && tex.GetPixel(x0 + w - 1 - right, midRow).a < Opaque) right++;
        // Picture rows run top-down.
        while (top < h && tex.GetPixel(midCol, y0 + top).a < Opaque) top++;
        while (bottom < h && tex.GetPixel(midCol, y0 + h - 1 - bottom).a < Opaque) bottom++;
        return (left, bottom, right, top);
    }

    /// <summary>The box around a rectangle of <paramref name="from"/>'s units, in <paramref name="to"/>'s units.</summary>
    public static RectF Into(Transform from, RectF r, Transform to)
    {
        var m = from.localToWorldMatrix * to.worldToLocalMatrix;
        Span<Vector2> corners = [r.min, new(r.xMax, r.y), r.max, new(r.x, r.yMax)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Whether any drawn pixel of the icon lies inside <paramref name="area"/> (given in
    /// <paramref name="space"/>'s units): a ring around a number does not count, a coin over it does.
    /// Each pixel of the picture is placed as drawn, turned and scaled with the icon.
    /// </summary>
    public static bool Covers(Image icon, RectF area, Transform space)
    {
        var s = icon.sprite!;
        var r = DrawnRect(icon);
        var toSpace = icon.transform.localToWorldMatrix * space.worldToLocalMatrix;
        int w = (int)s.rect.width, h = (int)s.rect.height;
        for (int py = 0; py < h; py++)
        for (int px = 0; px < w; px++)
        {
            if (s.texture.GetPixel((int)s.rect.x + px, (int)s.rect.y + py).a < Opaque) continue;
            // Picture rows run top-down, the rectangle bottom-up.
            var local = new Vector2(r.x + (px + 0.5f) / w * r.width, r.yMax - (py + 0.5f) / h * r.height);
            if (area.Contains(Vector2.Transform(local, toSpace))) return true;
        }
        return false;
    }

    /// <summary>The rectangle a picture is drawn in, kept to its shape as the image keeps it.</summary>
    static RectF DrawnRect(Image img)
    {
        var r = img.rectTransform.rect;
        var s = img.sprite!;
        if (!img.preserveAspect || s.rect.height <= 0) return r;
        var aspect = s.rect.width / s.rect.height;
        if (r.width / r.height > aspect) { var nw = r.height * aspect; return new RectF(r.x + (r.width - nw) / 2, r.y, nw, r.height); }
        var nh = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - nh) / 2, r.width, nh);
    }

    public static RectF Grow(RectF r, float dx, float dy) => new(r.x - dx, r.y - dy, r.width + 2 * dx, r.height + 2 * dy);

    public static bool Inside(RectF inner, RectF outer) =>
        inner.x >= outer.x - 0.5f && inner.y >= outer.y - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f;
}
