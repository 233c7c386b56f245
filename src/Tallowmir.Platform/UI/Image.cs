/*
 * Draws a sprite, or the plain white one when none is set, into the object's rectangle. Draw first
 * settles the target rectangle, narrowing it if the aspect must be kept, then hands it with the
 * matrix to the path the image type selects: one quad, a nine-slice grid or a partial fill. Target
 * rectangles have y up while texture rows run down, so code that cuts a source vertically must
 * flip it.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A sprite stretched over its rectangle: plain, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    float fill = 1f;

    public float fillAmount
    {
        get => fill;
        // Clamped here, so the drawing code can use the fraction directly to scale widths and
        // heights.
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (Image)pattern;
        ResetGraphic(p);
        sprite = p.sprite;
        type = p.type;
        fillMethod = p.fillMethod;
        fillOrigin = p.fillOrigin;
        fillClockwise = p.fillClockwise;
        preserveAspect = p.preserveAspect;
        fill = p.fill;
        return true;
    }

    internal override void Draw(in DrawContext ctx)
    {
        var s = sprite ?? Sprite.white;
        var m = transform.localToWorldMatrix;
        var r = rectTransform.rect;
        // The height test keeps the aspect division below from dividing by zero.
        if (preserveAspect && s.rect.height > 0)
        {
            var aspect = s.rect.width / s.rect.height;
            var w = r.width; var h = r.height;
            // Too wide a rectangle loses width and is centred: aspect 2 in 300 by 100 gives width
            // 200, moved right by 50.
            if (w / h > aspect) { var nw = h * aspect; r = new RectF(r.x + (w - nw) / 2, r.y, nw, h); }
            else { var nh = w / aspect; r = new RectF(r.x, r.y + (h - nh) / 2, w, nh); }
        }
        switch (type)
        {
            // A sliced image whose sprite has no borders falls through to the plain quad.
            case ImageType.Sliced when s.border != Vector4.Zero:
                DrawSliced(ctx, s, m, r);
                break;
            case ImageType.Filled:
                DrawFilled(ctx, s, m, r);
                break;
            default:
                ctx.DrawQuad(s.texture, s.rect, m, r, color);
                break;
        }
    }

    void DrawFilled(in DrawContext ctx, Sprite s, in Matrix3x2 m, RectF r)
    {
        if (fill <= 0) return;
        var src = s.rect;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Target and source are cut by the same fraction, so the picture is revealed
                // rather than squeezed.
                var w = r.width * fill;
                var sw = src.width * fill;
                var fromRight = fillOrigin == 1;
                var local = new RectF(fromRight ? r.xMax - w : r.x, r.y, w, r.height);
                var source = new RectF(fromRight ? src.xMax - sw : src.x, src.y, sw, src.height);
                ctx.DrawQuad(s.texture, source, m, local, color);
                break;
            }
            case FillMethod.Vertical:
            {
                // At 0.25 from the bottom, a source 100 pixels tall at y 0 shows its rows 75 to
                // 100.
                var h = r.height * fill;
                var sh = src.height * fill;
                var fromTop = fillOrigin == 1;
                var local = new RectF(r.x, fromTop ? r.yMax - h : r.y, r.width, h);
                // Texture rows run top-down, the rectangle bottom-up.
                var source = new RectF(src.x, fromTop ? src.y : src.yMax - sh, src.width, sh);
                ctx.DrawQuad(s.texture, source, m, local, color);
                break;
            }
            default:
            {
                // Start angle in degrees; an origin outside 1 to 3 starts at the bottom, 180.
                var start = fillOrigin switch { 1 => 90f, 2 => 0f, 3 => 270f, _ => 180f };
                ctx.DrawRadial(s.texture, src, m, r, color, fill, start, fillClockwise);
                break;
            }
        }
    }

    void DrawSliced(in DrawContext ctx, Sprite s, in Matrix3x2 m, RectF r)
    {
        // Borders: left, bottom, right, top in pixels; one sprite pixel is one canvas unit.
        var b = s.border;
        var src = s.rect;
        // Capped at half the rectangle so opposite borders meet instead of crossing: 20 on each
        // side of a 30 wide rectangle become 15. The source cuts stay at full size, so the corners
        // shrink.
        float l = MathF.Min(b.X, r.width / 2), rt = MathF.Min(b.Z, r.width / 2);
        float bo = MathF.Min(b.Y, r.height / 2), tp = MathF.Min(b.W, r.height / 2);
        Span<float> xs = [r.x, r.x + l, r.xMax - rt, r.xMax];
        Span<float> ys = [r.y, r.y + bo, r.yMax - tp, r.yMax];
        Span<float> sxs = [src.x, src.x + b.X, src.xMax - b.Z, src.xMax];
        // Source rows top-down: the top border comes first.
        Span<float> sys = [src.yMax, src.yMax - b.Y, src.y + b.W, src.y];
        for (int iy = 0; iy < 3; iy++)
        for (int ix = 0; ix < 3; ix++)
        {
            var local = new RectF(xs[ix], ys[iy], xs[ix + 1] - xs[ix], ys[iy + 1] - ys[iy]);
            // Drops cells emptied by a zero border or by borders that meet.
            if (local.width <= 0 || local.height <= 0) continue;
            // sys falls as ys rises, so the cell's upper source edge is the next entry and the
            // height stays positive.
            var source = new RectF(sxs[ix], sys[iy + 1], sxs[ix + 1] - sxs[ix], sys[iy] - sys[iy + 1]);
            ctx.DrawQuad(s.texture, source, m, local, color);
        }
    }
}
