using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Chip pictures and the chip's visual parts. A chip is about 0.84 world units across (the ring;
/// a crystal halo or meteor flames reach to 0.5 from the centre), sized to sit in a board place
/// 0.96 high and a column 1.2 wide. Pictures are 128 pixels a unit.
/// On the chip object: its own renderer shows the look's backing (order 5) and its own animator
/// has "dotAnim" (a pop when the style changes or the round is lost) and "dotDestroy" (shrink and
/// fade in 0.3 s); children: "dotImg" (the ring, order 6, first child), "dotImgLight" (order 7),
/// "boostLight" (the flight trail, hidden, order 5), "colourMark" (the colour's mark, order 10, drawn
/// while the marks are on). All on the sorting layer "default".
/// </summary>
public static class ChipArt
{
    public const string PictureName = "dotImg";
    public const string LightName = "dotImgLight";
    public const string TrailName = "boostLight";
    [AnimationState] public const string PopState = "dotAnim";
    [AnimationState] public const string DestroyState = "dotDestroy";

    public const int BackingOrder = 5;
    public const int PictureOrder = 6;
    public const int LightOrder = 7;
    public const int TrailOrder = 5;

    public const int StyleCount = ChipStyles.Count;
    /// <summary>The looks of the chip-look shop: rock, crystal, meteor.</summary>
    public const int ShopLookCount = 3;
    public const float Diameter = 0.84f;

    /// <summary>Chip template names and colour tags by colour index.</summary>
    public static readonly string[] TemplateNames = { "Blue", "Red", "Yellow", "Green" };
    public static readonly string[] ColorTags = { "blue", "red", "yellow", "green" };

    static readonly Lazy<AnimationClip[]> s_clips = new(() => new[]
    {
        new AnimationClip(PopState, 0.45f)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.1f, 1.28f, 0.22f, 0.9f, 0.33f, 1.06f, 0.45f, 1f)
            .Keys(LightName, AnimProperty.Alpha, 0, 1f, 0.1f, 0.4f, 0.45f, 1f),
        new AnimationClip(DestroyState, 0.3f)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.07f, 1.18f, 0.3f, 0.05f)
            .Keys("", AnimProperty.Alpha, 0, 1f, 0.12f, 1f, 0.3f, 0f)
            .Keys(PictureName, AnimProperty.Alpha, 0, 1f, 0.12f, 1f, 0.3f, 0f)
            .Keys(LightName, AnimProperty.Alpha, 0, 1f, 0.07f, 1f, 0.2f, 0f)
            .Keys(ColourMarkArt.MarkName, AnimProperty.Alpha, 0, 1f, 0.12f, 1f, 0.3f, 0f),
    });

    /// <summary>The names of the chip's animation states.</summary>
    public static IReadOnlyList<string> StateNames => new[] { PopState, DestroyState };

    /// <summary>Dresses a chip object of a colour (0 blue, 1 red, 2 yellow, 3 green) in a look and style.</summary>
    public static ChipParts Build(Transform chip, int colorIndex, ChipLook look = ChipLook.Rock, int style = 0)
    {
        CheckColor(colorIndex);
        CheckStyle(style);
        var lib = ArtLibrary.Shared;
        var go = chip.gameObject;
        var backing = go.AddComponent<SpriteRenderer>();
        backing.sprite = lib.chipBackings[colorIndex, (int)look];
        backing.sortingOrder = BackingOrder;

        var picture = Picture(PictureName, chip, lib.ChipRing(colorIndex, style, (int)look), PictureOrder);
        var light = Picture(LightName, chip, lib.chipLights[(int)look], LightOrder);
        var trail = Picture(TrailName, chip, lib.chipTrail, TrailOrder);
        trail.color = ArtPalette.Light(colorIndex).WithAlpha(0.9f);
        trail.gameObject.SetActive(false);
        var mark = ColourMarkArt.Build(chip, colorIndex, ColourMarkArt.OnChip, ColourMarkArt.ChipOrder);

        var animator = go.AddComponent<Animator>();
        foreach (var clip in s_clips.Value) animator.AddState(clip);
        return new ChipParts
        {
            backing = backing,
            animator = animator,
            picture = picture,
            light = light,
            trail = trail.gameObject,
            mark = mark,
            stylePictures = StylePictures(colorIndex, look),
            lookPictures = LookPictures(colorIndex),
        };
    }

    /// <summary>Shows another style and look on a chip made by <see cref="Build"/>.</summary>
    public static void SetStyle(GameObject chip, int style, ChipLook look)
    {
        CheckStyle(style);
        var color = ColorOf(chip);
        var lib = ArtLibrary.Shared;
        if (chip.GetComponent<SpriteRenderer>() is { } backing) backing.sprite = lib.chipBackings[color, (int)look];
        if (chip.transform.Find(PictureName)?.gameObject.GetComponent<SpriteRenderer>() is { } ring) ring.sprite = lib.ChipRing(color, style, (int)look);
        if (chip.transform.Find(LightName)?.gameObject.GetComponent<SpriteRenderer>() is { } light) light.sprite = lib.chipLights[(int)look];
    }

    /// <summary>The whole chip (backing, ring and highlight) in one picture, for icons and previews.</summary>
    public static Sprite Sprite(int colorIndex, int style, ChipLook look)
    {
        CheckColor(colorIndex);
        CheckStyle(style);
        return ArtLibrary.Shared.ChipComposite(colorIndex, style, (int)look);
    }

    /// <summary>The ring alone ("dotImg").</summary>
    public static Sprite Ring(int colorIndex, int style, ChipLook look)
    {
        CheckColor(colorIndex);
        CheckStyle(style);
        return ArtLibrary.Shared.ChipRing(colorIndex, style, (int)look);
    }

    public static Sprite[] StylePictures(int colorIndex, ChipLook look)
    {
        CheckColor(colorIndex);
        var s = new Sprite[StyleCount];
        for (int i = 0; i < StyleCount; i++) s[i] = ArtLibrary.Shared.ChipRing(colorIndex, i, (int)look);
        return s;
    }

    public static Sprite[] LookPictures(int colorIndex)
    {
        CheckColor(colorIndex);
        var s = new Sprite[ShopLookCount];
        for (int i = 0; i < ShopLookCount; i++) s[i] = ArtLibrary.Shared.chipBackings[colorIndex, i];
        return s;
    }

    public static Sprite Highlight(ChipLook look) => ArtLibrary.Shared.chipLights[(int)look];

    static int ColorOf(GameObject chip)
    {
        var lib = ArtLibrary.Shared;
        if (chip.GetComponent<SpriteRenderer>()?.sprite is { } s)
            for (int c = 0; c < ArtPalette.ColorCount; c++)
            for (int l = 0; l < ArtLibrary.LookCount; l++)
                if (lib.chipBackings[c, l] == s) return c;
        var i = Array.IndexOf(ColorTags, chip.tag);
        if (i >= 0) return i;
        i = Array.IndexOf(TemplateNames, chip.name);
        return i >= 0 ? i : 0;
    }

    /// <summary>
    /// A chip's ring alone, "dotImg" of a colour in a look's first style, as <see cref="Build"/>
    /// puts it on a chip (a monster's thought bubble shows one).
    /// </summary>
    public static SpriteRenderer BuildPicture(Transform parent, int colorIndex, ChipLook look = ChipLook.Rock)
    {
        CheckColor(colorIndex);
        return Picture(PictureName, parent, ArtLibrary.Shared.ChipRing(colorIndex, 0, (int)look), PictureOrder);
    }

    static SpriteRenderer Picture(string name, Transform parent, Sprite sprite, int order)
    {
        var go = new GameObject(name, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }

    static void CheckColor(int c)
    {
        if (c < 0 || c >= ArtPalette.ColorCount) throw new ArgumentOutOfRangeException(nameof(c), c, "colours run from 0 to 3");
    }

    static void CheckStyle(int s)
    {
        if (s < 0 || s >= StyleCount) throw new ArgumentOutOfRangeException(nameof(s), s, "chip styles run from 0 to 10");
    }
}
