using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The colour marks: each colour has a symbol (blue a disc, red a triangle, yellow a square,
/// green a plus) on a small badge that its chips and its monster both wear, shown only while
/// the world's <see cref="ColourMarkSwitch"/> is on. A chip wears it at its upper right, above its
/// ice or bubble; a monster on its right hip, clear of the mouth and the hat.
/// </summary>
public static class ColourMarkArt
{
    public const string MarkName = "colourMark";
    /// <summary>About 0.35 units across with its rim.</summary>
    public const float Diameter = (MarkPainter.BadgeRadius + 0.024f) * 2;

    public static readonly Vector2 OnChip = new(0.27f, 0.27f);
    /// <summary>Above the chip's light (7), its ice and bubble (7) and their count and bar (8, 9).</summary>
    public const int ChipOrder = 10;
    /// <summary>How far a chip's mark draws above the chip's own picture.</summary>
    public const int ChipOrderAbovePicture = ChipOrder - ChipArt.PictureOrder;

    /// <summary>The mark of a colour (0 blue, 1 red, 2 yellow, 3 green).</summary>
    public static Sprite Sprite(int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= ArtPalette.ColorCount) throw new ArgumentOutOfRangeException(nameof(colorIndex), colorIndex, "colours run from 0 to 3");
        return ArtLibrary.Shared.colourMarks[colorIndex];
    }

    /// <summary>Puts the mark "colourMark" on <paramref name="parent"/>, shown while the marks are on.</summary>
    public static SpriteRenderer Build(Transform parent, int colorIndex, Vector2 at, int order, float scale = 1f)
    {
        var go = new GameObject(MarkName, parent);
        // Switched on only once the view holds its picture: on a live figure it wakes at once.
        go.SetActive(false);
        go.transform.localPosition = new Vector3(at, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Sprite(colorIndex);
        sr.sortingOrder = order;
        sr.enabled = false;
        go.AddComponent<ColourMarkView>().picture = sr;
        go.SetActive(true);
        return sr;
    }
}
