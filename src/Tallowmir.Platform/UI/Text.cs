using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// A label laid out in its rectangle: wrapping at word boundaries, alignment, line spacing and an
/// optional best fit that shrinks the size until the text fits. Layout is redone only when the
/// text, size or rectangle changes.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    public int fontSize = 48;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public float lineSpacing = 1f;
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 120;
    /// <summary>With best fit: the most lines the text may wrap to before it shrinks further; 0 for no limit.</summary>
    public int maxLines;
    /// <summary>A soft dark edge that keeps light text readable on busy backgrounds.</summary>
    public Color? outlineColor;
    public float outlineWidth = 3f;
    /// <summary>Labels this one shares its size with (a row of captions); null for a label on its own.</summary>
    public TextSizeGroup? sizeGroup;
    /// <summary>
    /// The other texts the label may come to show (its words in the other languages); its group fits
    /// them all. Unset, a component of the label's object that knows them (<see cref="ITextAlternatives"/>) answers.
    /// </summary>
    public string[]? alternatives;

    List<string>? lines;
    List<float>? lineWidths;
    string? laidText;
    Vector2 laidSize;
    int laidFont;
    int laidCap;
    ITextAlternatives? alternativesSource;
    bool alternativesLooked;
    float usedSize;

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The label's alternatives, or those its object's source knows.</summary>
    public string[]? Alternatives
    {
        get
        {
            if (alternatives != null) return alternatives;
            if (!alternativesLooked)
            {
                alternativesSource = GetComponent<ITextAlternatives>();
                alternativesLooked = true;
            }
            return alternativesSource?.Alternatives;
        }
    }

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (Text)pattern;
        ResetGraphic(p);
        value = p.value;
        fontSize = p.fontSize;
        alignment = p.alignment;
        wrap = p.wrap;
        lineSpacing = p.lineSpacing;
        resizeTextForBestFit = p.resizeTextForBestFit;
        resizeTextMinSize = p.resizeTextMinSize;
        resizeTextMaxSize = p.resizeTextMaxSize;
        maxLines = p.maxLines;
        outlineColor = p.outlineColor;
        outlineWidth = p.outlineWidth;
        sizeGroup = map.Of(p.sizeGroup);
        alternatives = p.alternatives;
        alternativesLooked = false;
        alternativesSource = null;
        // The layout's lists are kept, emptied; it is laid out again when next asked.
        lines?.Clear();
        lineWidths?.Clear();
        laidText = null;
        laidSize = default;
        laidFont = 0;
        laidCap = 0;
        usedSize = 0;
        return true;
    }

    /// <summary>The size the text is drawn at after best fit.</summary>
    public float appliedFontSize
    {
        get
        {
            EnsureLayout();
            return usedSize;
        }
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return lines!;
        }
    }

    /// <summary>Width of a laid-out line, in the label's units.</summary>
    public float LineWidth(int line)
    {
        EnsureLayout();
        return lineWidths![line];
    }

    static float Measure(string s, float size)
    {
        var m = World.Current.TextMeasurer;
        if (m != null) return m.MeasureText(s, size);
        return s.Length * size * 0.55f;
    }

    void EnsureLayout()
    {
        int cap = resizeTextForBestFit && sizeGroup != null && sizeGroup.IsAlive() ? sizeGroup.SharedSize : resizeTextMaxSize;
        var size = rectTransform.size;
        // The same words set again (a counter that writes its number every frame) keep their layout.
        if (lines != null && string.Equals(laidText, value, StringComparison.Ordinal) && laidSize == size && laidFont == fontSize && laidCap == cap) return;
        lines ??= new List<string>();
        lineWidths ??= new List<float>();
        laidText = value;
        laidSize = size;
        laidFont = fontSize;
        laidCap = cap;
        if (!resizeTextForBestFit)
        {
            usedSize = fontSize;
            Wrap(value, usedSize, size.X);
            return;
        }
        usedSize = BestFit(value, Math.Min(resizeTextMaxSize, cap), size);
    }

    /// <summary>
    /// Largest size from <paramref name="hi"/> down to the minimum whose lines fit the rectangle,
    /// within the line limit first; a text that cannot keep to it wraps further rather than
    /// overflow. Leaves the lines laid out at that size.
    /// </summary>
    float BestFit(string s, int hi, Vector2 size)
    {
        int lo = Math.Max(1, resizeTextMinSize);
        hi = Math.Max(hi, lo);
        if (maxLines > 0 && TryFit(s, hi, lo, size, maxLines) is { } one) return one;
        if (TryFit(s, hi, lo, size, 0) is { } any) return any;
        Wrap(s, lo, size.X);
        return lo;
    }

    /// <summary>The size best fit would give <paramref name="s"/> in this label, at most <paramref name="hi"/>.</summary>
    internal int FitSize(string s, int hi)
    {
        var size = BestFit(s, hi, rectTransform.size);
        // The lines now hold the other text: lay the label's own out again when it is next asked for.
        laidText = null;
        return (int)size;
    }

    float? TryFit(string text, int hi, int lo, Vector2 size, int lineLimit)
    {
        for (int s = hi; s >= lo; s -= s > 40 ? 4 : 2)
        {
            Wrap(text, s, size.X);
            if (Fits(s, size, lineLimit)) return s;
        }
        return null;
    }

    bool Fits(float s, Vector2 size, int lineLimit)
    {
        if (lineLimit > 0 && lines!.Count > lineLimit) return false;
        if (lines!.Count * s * 1.2f * lineSpacing > size.Y + 0.5f) return false;
        foreach (var w in lineWidths!)
            if (w > size.X + 0.5f) return false;
        return true;
    }

    void Wrap(string s, float size, float width)
    {
        lines ??= new List<string>();
        lineWidths ??= new List<float>();
        lines.Clear();
        lineWidths!.Clear();
        // One line that fits as it stands (a score, a counter) is the line itself: splitting it
        // into words and joining them again would give the same line, made anew every time it changes.
        if (s.IndexOf('\n') < 0)
        {
            float whole = Measure(s, size);
            if (!wrap || width <= 0 || (!s.StartsWith(' ') && whole <= width))
            {
                lines.Add(s);
                lineWidths.Add(whole);
                return;
            }
        }
        foreach (var paragraph in s.Split('\n'))
        {
            if (!wrap || width <= 0)
            {
                AddLine(paragraph, size);
                continue;
            }
            var words = paragraph.Split(' ');
            var current = "";
            foreach (var word in words)
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(candidate, size) > width)
                {
                    AddLine(current, size);
                    current = word;
                }
                else current = candidate;
            }
            AddLine(current, size);
        }
    }

    void AddLine(string line, float size)
    {
        lines!.Add(line);
        lineWidths!.Add(Measure(line, size));
    }

    internal override void Draw(in DrawContext ctx)
    {
        if (value.Length == 0) return;
        EnsureLayout();
        var m = transform.localToWorldMatrix;
        var r = rectTransform.rect;
        var pxPerUnit = ctx.PixelScale(m);
        var lineH = usedSize * 1.2f * lineSpacing;
        var total = lines!.Count * lineH;
        int row = (int)alignment / 3, col = (int)alignment % 3;
        // Local y grows upwards; the first line sits at the top of the block.
        float top = row switch
        {
            0 => r.yMax,
            1 => r.y + r.height / 2 + total / 2,
            _ => r.y + total,
        };
        var c = color;
        c.a *= ctx.GroupAlpha;
        if (c.a <= 0.001f) return;
        var px = usedSize * pxPerUnit;
        for (int i = 0; i < lines.Count; i++)
        {
            var w = lineWidths![i];
            float left = col switch
            {
                0 => r.x,
                1 => r.x + (r.width - w) / 2,
                _ => r.xMax - w,
            };
            var lineTop = top - i * lineH - (lineH - usedSize) / 2;
            var p = ctx.ToPixels(Vector2.Transform(new Vector2(left, lineTop), m));
            if (outlineColor is { } oc)
            {
                var o = oc;
                o.a *= c.a;
                var d = outlineWidth * pxPerUnit;
                ctx.Backend.DrawText(lines[i], p + new Vector2(d, d), px, o);
                ctx.Backend.DrawText(lines[i], p + new Vector2(-d * 0.5f, d), px, o);
            }
            ctx.Backend.DrawText(lines[i], p, px, c);
        }
    }
}
