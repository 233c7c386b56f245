using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Labels that share one text size, such as the captions of a row of buttons: the largest size at
/// which every member fits its rectangle with every text it may show (its <see cref="Text.Alternatives"/>,
/// or its current text when it has none), so neighbours never differ and a language change never moves it.
/// The size is worked out again only when a member's rectangle, size limits or texts change.
/// </summary>
public sealed class TextSizeGroup : Component
{
    public List<Text> members = new();

    List<Stamp>? stamps;
    int shared;

    /// <summary>Adds labels to the group; each takes the group's size from its next layout.</summary>
    public TextSizeGroup Add(params Text[] labels)
    {
        foreach (var t in labels)
        {
            if (members.Contains(t)) continue;
            members.Add(t);
            t.sizeGroup = this;
        }
        stamps = null;
        return this;
    }

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        map.Of(((TextSizeGroup)pattern).members, members);
        stamps = null;
        return true;
    }

    /// <summary>The size every member is laid out at now.</summary>
    public int SharedSize
    {
        get
        {
            Refresh();
            return shared;
        }
    }

    void Refresh()
    {
        stamps ??= new List<Stamp>(members.Count);
        bool changed = stamps.Count != members.Count;
        if (changed)
        {
            stamps.Clear();
            foreach (var m in members) stamps.Add(Stamp.Of(m));
        }
        else
            for (int i = 0; i < members.Count; i++)
            {
                var now = Stamp.Of(members[i]);
                changed |= !now.SameSizing(stamps[i]);
                stamps[i] = now;
            }
        if (!changed) return;
        int size = int.MaxValue;
        foreach (var m in members)
        {
            if (!m.IsAlive()) continue;
            if (!m.resizeTextForBestFit) { size = Math.Min(size, m.fontSize); continue; }
            int own = m.resizeTextMaxSize;
            // The alternatives are what the label shows; a passing text (a placeholder) shrinks only itself.
            if (m.Alternatives is { } alternatives)
            {
                foreach (var s in alternatives)
                    if (!string.IsNullOrEmpty(s)) own = Math.Min(own, m.FitSize(s, own));
            }
            else if (m.text.Length > 0) own = Math.Min(own, m.FitSize(m.text, own));
            size = Math.Min(size, own);
        }
        shared = size == int.MaxValue ? 0 : size;
    }

    /// <summary>What a member's share of the size depends on; its current text counts only for a member without alternatives.</summary>
    readonly record struct Stamp(Vector2 Box, (int, int, int, int, bool, float) Layout, string[]? Alternatives, string? Text)
    {
        public static Stamp Of(Text t)
        {
            if (!t.IsAlive()) return default;
            var alternatives = t.Alternatives;
            return new Stamp(t.rectTransform.size, (t.fontSize, t.resizeTextMaxSize, t.resizeTextMinSize, t.maxLines, t.wrap, t.lineSpacing), alternatives, alternatives == null ? t.text : null);
        }

        /// <summary>Another of the member's alternatives shown (a language change) leaves the size as it is.</summary>
        public bool SameSizing(in Stamp o) =>
            Box == o.Box && Layout == o.Layout && ReferenceEquals(Alternatives, o.Alternatives) && string.Equals(Text, o.Text, StringComparison.Ordinal);
    }
}
