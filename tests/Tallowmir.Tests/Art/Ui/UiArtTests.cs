/*
 * Checks the pictures that UiArtLibrary paints and UiArt hands out: names, sizes, borders, edges,
 * colours and repeatability. The tests look a picture up in the shared library through Named, or
 * ask UiArt for it by enum, and then read pixels straight from its texture. SlicedPictures feeds
 * both nine-slice theories, so a frame's size is stated there once. Close, Difference and
 * EdgeAlpha boil pixels down to one verdict or number, which the tests hold against a tolerance.
 * The shared sprites are read and not changed, so the tests need no order among themselves.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Art.Ui;

public class UiArtTests
{
    /// <summary>Every nine-slice picture with the size the kit promises.</summary>
    public static TheoryData<string, int, int> SlicedPictures => new()
    {
        { "uiPanel", 240, 240 },
        { "uiWell", 160, 160 },
        { "uiRibbon", 380, 180 },
        { "uiToast", 220, 150 },
        { "uiBubble", 200, 180 },
        { "uiPill", 144, 96 },
        { "uiBarTrack", 144, 78 },
        { "uiBarFill", 132, 66 },
        { "uiBarFillGold", 132, 66 },
        { "uiButton_Green", 208, 176 },
        { "uiButton_Orange", 208, 176 },
        { "uiButton_Yellow", 208, 176 },
        { "uiButton_Blue", 208, 176 },
        { "uiButton_Red", 208, 176 },
        { "uiButton_Purple", 208, 176 },
        { "uiButton_Grey", 208, 176 },
    };

    /// <summary>
    /// Single throws when the name is missing or used twice, so the lookup is itself a check that
    /// exactly one picture has it.
    /// </summary>
    static Sprite Named(string name) => UiArtLibrary.Shared.Sprites.Single(s => s.name == name);

    [Fact]
    public void Every_picture_is_painted_once_under_its_own_name()
    {
        var sprites = UiArtLibrary.Shared.Sprites;
        // The 15 stands for the pictures outside the colour and icon counts, so adding such a
        // picture means raising it here.
        Assert.Equal(UiArtLibrary.ColorCount + UiArtLibrary.IconCount + 15, sprites.Count);
        Assert.Equal(sprites.Count, sprites.Select(s => s.name).Distinct().Count());
        foreach (var s in sprites)
        {
            // A pixel counts as painted above half alpha, so faint shadows do not help. For a 240
            // by 240 picture, more than 4608 of its 57600 pixels must be painted.
            var painted = s.texture.pixels.Count(p => p.a > 128) / (float)s.texture.pixels.Length;
            Assert.True(painted > 0.08f, $"{s.name} is nearly empty ({painted:P0})");
        }
        // Same, not Equal: UiArt must hand out the shared library's own sprite. The enum member's
        // name is part of the picture's name, so renaming one without the other fails here.
        foreach (var color in Enum.GetValues<UiColor>()) Assert.Same(Named($"uiButton_{color}"), UiArt.Button(color));
        foreach (var icon in Enum.GetValues<UiIcon>()) Assert.Same(Named($"uiIcon_{icon}"), UiArt.Icon(icon));
    }

    [Theory]
    [MemberData(nameof(SlicedPictures))]
    public void Nine_slice_borders_lie_inside_the_picture_and_its_middle_stretches_cleanly(string name, int width, int height)
    {
        var s = Named(name);
        var tex = s.texture;
        Assert.Equal((width, height), (tex.width, tex.height));
        var b = s.border;
        // The border holds left in X, bottom in Y, right in Z and top in W. All four must be above
        // zero before the middle strips below mean anything.
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"{name} has no border on some side: {b}");
        Assert.True(b.X + b.Z < width, $"{name}: left and right borders {b.X} + {b.Z} leave no middle");
        Assert.True(b.Y + b.W < height, $"{name}: bottom and top borders {b.Y} + {b.W} leave no middle");
        // The middle column is stretched sideways: along each row it must be one colour, or the
        // stretch would smear a shape. Rows count from the top, so the top border comes first.
        int x0 = (int)b.X, x1 = width - (int)b.Z - 1;
        // Pixels are compared with the first of the middle strip and not with their neighbour, so
        // a slow drift along the row cannot add up unnoticed.
        for (int y = 0; y < height; y++)
        {
            var first = tex.GetPixel(x0, y);
            for (int x = x0 + 1; x <= x1; x++)
                Assert.True(Close(first, tex.GetPixel(x, y), 3), $"{name}: row {y} changes across the middle at x = {x}: {first} to {tex.GetPixel(x, y)}");
        }
        // And the middle row, stretched up and down, holds no more than a smooth change.
        int y0 = (int)b.W, y1 = height - (int)b.Y - 1;
        // Here neighbours are compared, so a gradient down the face passes however far it runs, as
        // long as no single step exceeds 16 levels.
        for (int x = 0; x < width; x++)
        for (int y = y0 + 1; y <= y1; y++)
            Assert.True(Close(tex.GetPixel(x, y - 1), tex.GetPixel(x, y), 16), $"{name}: column {x} jumps in the middle at y = {y}: {tex.GetPixel(x, y - 1)} to {tex.GetPixel(x, y)}");
    }

    [Theory]
    [MemberData(nameof(SlicedPictures))]
    public void Frames_fade_out_before_the_edge_of_their_picture(string name, int width, int height)
    {
        var tex = Named(name).texture;
        Assert.Equal((width, height), (tex.width, tex.height));
        // 24 of 255 is about 9 percent, which leaves room for the last trace of a soft shadow but
        // not for a cut shape.
        Assert.True(EdgeAlpha(tex) < 24, $"{name} is cut at the picture's edge (alpha {EdgeAlpha(tex)})");
    }

    [Fact]
    public void Icons_are_square_uncut_and_clearly_different_from_each_other()
    {
        var icons = Enum.GetValues<UiIcon>().Select(i => (icon: i, tex: UiArt.Icon(i).texture)).ToArray();
        foreach (var (icon, tex) in icons)
        {
            Assert.Equal((128, 128), (tex.width, tex.height));
            Assert.True(EdgeAlpha(tex) < 24, $"{icon} is cut at the picture's edge");
            var covered = tex.pixels.Count(p => p.a > 128) / (float)tex.pixels.Length;
            Assert.True(covered is > 0.1f and < 0.75f, $"{icon} covers {covered:P0}");
        }
        // Starting j at i + 1 takes a pair once and keeps an icon from being compared with itself,
        // which would give a difference of zero.
        for (int i = 0; i < icons.Length; i++)
        for (int j = i + 1; j < icons.Length; j++)
        {
            var differ = Difference(icons[i].tex, icons[j].tex);
            // At 128 by 128 the limit is 655.36, so at least 656 pixels must differ clearly.
            Assert.True(differ > 0.04f, $"{icons[i].icon} and {icons[j].icon} differ in only {differ:P1} of their pixels");
        }
    }

    /// <summary>
    /// The number is the index of the strongest channel: 0 for red, 1 for green, 2 for blue. Orange
    /// expects red.
    /// </summary>
    [Theory]
    [InlineData(UiColor.Green, 1)]
    [InlineData(UiColor.Red, 0)]
    [InlineData(UiColor.Blue, 2)]
    [InlineData(UiColor.Orange, 0)]
    public void A_button_face_is_its_colour(UiColor color, int strongest)
    {
        var tex = UiArt.Button(color).texture;
        // The middle of the face, under the gloss.
        var c = tex.GetPixel(tex.width / 2, tex.height / 2);
        var rgb = new[] { c.r, c.g, c.b };
        Assert.Equal(255, c.a);
        // IndexOf returns the first match, so on a tie the earlier channel wins: (200, 200, 60)
        // gives 0.
        Assert.Equal(strongest, Array.IndexOf(rgb, rgb.Max()));
        // The spread between strongest and weakest channel measures saturation: (200, 120, 60) has
        // 140 and passes, (200, 180, 150) has 50 and fails.
        Assert.True(rgb.Max() - rgb.Min() > 90, $"{color} face {c} is washed out");
    }

    [Fact]
    public void The_grey_button_has_no_colour_of_its_own()
    {
        var tex = UiArt.Button(UiColor.Grey).texture;
        var c = tex.GetPixel(tex.width / 2, tex.height / 2);
        Assert.True(Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) < 40, $"grey face {c}");
    }

    [Fact]
    public void The_countdown_ring_runs_round_the_middle_of_its_picture_on_top_of_its_track()
    {
        var ring = UiArt.Ring.texture;
        var track = UiArt.RingTrack.texture;
        Assert.Equal((ring.width, ring.height), (track.width, track.height));
        var n = ring.width;
        // RingRadius is a fraction of the picture's width, so the product is in pixels. The width
        // serves both axes, which takes the picture to be square.
        var r = UiRingPainter.RingRadius * n;
        // Twenty-four points, 15 degrees apart, must be fully opaque in both pictures, so a gap or
        // a shifted centre shows up.
        for (int a = 0; a < 360; a += 15)
        {
            var rad = a * MathF.PI / 180;
            int x = (int)(n / 2 + r * MathF.Cos(rad)), y = (int)(n / 2 + r * MathF.Sin(rad));
            Assert.Equal(255, ring.GetPixel(x, y).a);
            Assert.Equal(255, track.GetPixel(x, y).a);
        }
        // The centre must be clear in both, or the ring would be a disc that hides what lies in
        // its middle.
        Assert.Equal(0, ring.GetPixel(n / 2, n / 2).a);
        Assert.Equal(0, track.GetPixel(n / 2, n / 2).a);
        Assert.Equal(0, ring.GetPixel(2, 2).a);
    }

    [Fact]
    public void Sound_icons_follow_the_sound_controllers_order_and_badges_the_language_order()
    {
        // Arrays are compared element by element, so two icons in swapped places fail even though
        // the set is the same.
        Assert.Equal(new[] { UiArt.Icon(UiIcon.SoundOff), UiArt.Icon(UiIcon.SoundOn), UiArt.Icon(UiIcon.MusicOff) }, UiArt.SoundIcons);
        var badges = new[] { UiIcon.FlagEnglish, UiIcon.FlagRussian, UiIcon.FlagPortuguese, UiIcon.FlagSpanish };
        for (int lang = 0; lang < 4; lang++) Assert.Same(UiArt.Icon(badges[lang]), UiArt.LanguageBadge(lang));
        Assert.Throws<ArgumentOutOfRangeException>(() => UiArt.LanguageBadge(4));
    }

    [Fact]
    public void A_second_build_paints_the_same_pixels_in_the_same_order()
    {
        var again = UiArtLibrary.Build().Sprites;
        var shared = UiArtLibrary.Shared.Sprites;
        // Equal name order comes first because the loop below pairs the two builds by index.
        Assert.Equal(shared.Select(s => s.name), again.Select(s => s.name));
        for (int i = 0; i < shared.Count; i++)
        {
            // A different texture object shows that the second build really painted again, without
            // which the equal hashes would prove nothing.
            Assert.NotSame(shared[i].texture, again[i].texture);
            Assert.True(TextureOps.Hash(shared[i].texture) == TextureOps.Hash(again[i].texture), $"{shared[i].name} came out different");
            Assert.Equal(shared[i].border, again[i].border);
        }
    }

    [Fact]
    public void Badge_letters_stand_in_a_row_without_touching()
    {
        const float size = 1f, stroke = 0.1f;
        // Distance is negative inside a stroke and positive outside it, so its sign tells whether
        // a point is inked.
        var word = UiLetters.Word("ES", 0, 0, size, stroke);
        var extent = UiLetters.Extent("ES", size);
        // Along the middle line there is a gap between the two letters, and none beyond the word.
        var inside = Enumerable.Range(0, 200).Select(i => -extent.X / 2 + extent.X * i / 199f).Select(x => word.Distance(x, 0.3f) < 0).ToArray();
        // Counts the changes between ink and no ink along the line. One solid run gives at most
        // two, so three or more need two separate runs.
        var runs = inside.Zip(inside.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(runs >= 3, "the letters run into each other");
        Assert.True(word.Distance(0, size) > 0 && word.Distance(0, -size) > 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => UiLetters.Letter('Q', 0, stroke));
    }

    /// <summary>Colours compared as they show: weighted by their coverage, so clear pixels match whatever colour they carry.</summary>
    static bool Close(Color32 a, Color32 b, int tolerance)
    {
        // Scales a channel by its alpha: 200 at alpha 255 stays 200, and at alpha 0 becomes 0.
        // Alpha is compared as well, or opaque black would match a clear pixel.
        static int W(byte c, byte alpha) => c * alpha / 255;
        return Math.Abs(W(a.r, a.a) - W(b.r, b.a)) <= tolerance && Math.Abs(W(a.g, a.a) - W(b.g, b.a)) <= tolerance
            && Math.Abs(W(a.b, a.a) - W(b.b, b.a)) <= tolerance && Math.Abs(a.a - b.a) <= tolerance;
    }

    /// <summary>The share of pixels whose coverage or colour clearly differs.</summary>
    static float Difference(Texture2D a, Texture2D b)
    {
        var n = 0;
        // Both arrays are walked by the first one's length, so the pictures must be the same size;
        // the icon test asserts 128 by 128 before it calls this.
        for (int i = 0; i < a.pixels.Length; i++)
        {
            var p = a.pixels[i];
            var q = b.pixels[i];
            // A pixel that is faint in both pictures is not counted as different, yet it stays in
            // the total that the share is taken of.
            var visible = Math.Max(p.a, q.a) > 128;
            if (visible && (Math.Abs(p.a - q.a) > 96 || Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 150)) n++;
        }
        return n / (float)a.pixels.Length;
    }

    /// <summary>
    /// Returns the highest alpha on the four outermost lines of pixels, so a single opaque pixel at
    /// the rim is enough to fail a picture. A clear rim gives 0.
    /// </summary>
    static int EdgeAlpha(Texture2D t)
    {
        var max = 0;
        for (int x = 0; x < t.width; x++) max = Math.Max(max, Math.Max(t.GetPixel(x, 0).a, t.GetPixel(x, t.height - 1).a));
        for (int y = 0; y < t.height; y++) max = Math.Max(max, Math.Max(t.GetPixel(0, y).a, t.GetPixel(t.width - 1, y).a));
        return max;
    }
}
