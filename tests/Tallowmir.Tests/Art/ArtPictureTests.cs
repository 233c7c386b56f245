/*
 * Checks the pixels that the chip and hat painters produce, without starting a world. Texture
 * hashes show whether pictures are distinct or repeatable, counts of pixels with alpha above 128
 * catch empty or overfull ones, and EdgeAlpha catches shapes cut off at the border. Sprite
 * references are compared where a hat must fall back to the shared world picture.
 */
using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Art;

public class ArtPictureTests
{
    static readonly ChipLook[] s_shopLooks = { ChipLook.Rock, ChipLook.Crystal, ChipLook.Meteor };

    [Fact]
    public void Every_chip_of_every_colour_style_and_look_is_a_different_picture()
    {
        // Maps each picture's hash to the combination that gave it, so a clash can name both.
        var seen = new Dictionary<ulong, string>();
        for (int color = 0; color < 4; color++)
        for (int style = 0; style < ChipArt.StyleCount; style++)
        foreach (var look in s_shopLooks.Append(ChipLook.Plain))
        {
            var sprite = ChipArt.Sprite(color, style, look);
            var hash = TextureOps.Hash(sprite.texture);
            Assert.False(seen.TryGetValue(hash, out var other), $"{color}/{style}/{look} looks like {other}");
            seen[hash] = $"{color}/{style}/{look}";
        }
        // Three shop looks plus Plain make the last 4: 4 colours x 11 styles x 4 looks = 176.
        Assert.Equal(4 * 11 * 4, seen.Count);
    }

    [Fact]
    public void Chip_rings_stay_inside_their_picture_and_fill_the_chip()
    {
        for (int color = 0; color < 4; color++)
        for (int style = 0; style < ChipArt.StyleCount; style++)
        foreach (var look in s_shopLooks)
        {
            var tex = ChipArt.Ring(color, style, look).texture;
            Assert.True(EdgeAlpha(tex) == 0, $"ring {color}/{style}/{look} is cut at the picture's edge");
            var covered = tex.pixels.Count(p => p.a > 128) / (float)tex.pixels.Length;
            Assert.True(covered is > 0.25f and < 0.6f, $"ring {color}/{style}/{look} covers {covered:P0}");
        }
    }

    [Fact]
    public void Hats_are_twenty_four_different_pictures_and_hat_zero_is_empty()
    {
        var pictures = new List<Sprite>();
        for (int hat = 1; hat < HatArt.HatCount; hat++) pictures.Add(HatArt.Sprite(hat, HatArt.StyleWorld));
        for (int hat = 1; hat <= 4; hat++) pictures.Add(HatArt.Sprite(hat, HatArt.StyleRussian));
        for (int hat = 1; hat <= 5; hat++) pictures.Add(HatArt.Sprite(hat, HatArt.StyleIndian));

        // 24 is 15 world hats, 4 Russian and 5 Indian, with hat 0 left out; a new hat picture
        // changes the number.
        Assert.Equal(24, pictures.Select(p => TextureOps.Hash(p.texture)).Distinct().Count());
        foreach (var p in pictures)
        {
            Assert.True(p.texture.pixels.Count(c => c.a > 128) > 800, $"{p.name} is nearly empty");
            Assert.True(EdgeAlpha(p.texture) < 40, $"{p.name} is cut at the picture's edge");
        }
        for (int style = 0; style < 3; style++)
            Assert.All(HatArt.Sprite(0, style).texture.pixels, c => Assert.Equal(0, c.a));
    }

    [Theory]
    [InlineData(5, HatArt.StyleRussian, 5)]
    [InlineData(15, HatArt.StyleRussian, 15)]
    [InlineData(6, HatArt.StyleIndian, 6)]
    [InlineData(9, HatArt.StyleWorld, 9)]
    public void Hats_without_a_picture_of_their_style_use_the_world_picture(int hat, int style, int world)
    {
        // Russian pictures run to hat 4 and Indian ones to 5, so hats 5 and 6 are the first past
        // each set; the row with hat 9 asks for the world style directly.
        Assert.Same(HatArt.WorldPictures[world], HatArt.Sprite(hat, style));
    }

    [Fact]
    public void The_art_set_paints_the_same_pixels_every_time()
    {
        var a = ArtLibrary.Build();
        var b = ArtLibrary.Build();
        a.PaintAllLooks();
        b.PaintAllLooks();
        // Names are matched in order first, so the loop below pairs like with like and its index
        // stays in range for b.
        Assert.Equal(a.Textures.Select(t => t.name), b.Textures.Select(t => t.name));
        Assert.True(a.Textures.Count > 250);
        for (int i = 0; i < a.Textures.Count; i++)
            Assert.True(TextureOps.Hash(a.Textures[i]) == TextureOps.Hash(b.Textures[i]), $"{a.Textures[i].name} differs between builds");
    }

    [Fact]
    public void Clear_pixels_next_to_a_shape_carry_its_colour()
    {
        // A dark rim under clear pixels would show as a fringe once the picture is scaled smoothly.
        var tex = ChipArt.Ring(2, 0, ChipLook.Plain).texture;
        var fringe = 0;
        for (int y = 1; y < tex.height - 1; y++)
        for (int x = 1; x < tex.width - 1; x++)
        {
            var p = tex.GetPixel(x, y);
            // && binds before ||: a pixel is skipped unless it is fully clear and a side neighbour
            // has alpha 200 or more. Of the rest, (20, 20, 19) sums to 59 and counts as dark,
            // while (20, 20, 20) does not.
            if (p.a != 0 || tex.GetPixel(x + 1, y).a < 200 && tex.GetPixel(x - 1, y).a < 200) continue;
            if (p.r + p.g + p.b < 60) fringe++;
        }
        Assert.True(fringe < 5, $"{fringe} black clear pixels beside the ring");
    }

    static int EdgeAlpha(Texture2D t)
    {
        // Takes the highest alpha on the four outer rows and columns; 0 means the whole border is
        // clear.
        var max = 0;
        for (int x = 0; x < t.width; x++) max = Math.Max(max, Math.Max(t.GetPixel(x, 0).a, t.GetPixel(x, t.height - 1).a));
        for (int y = 0; y < t.height; y++) max = Math.Max(max, Math.Max(t.GetPixel(0, y).a, t.GetPixel(t.width - 1, y).a));
        return max;
    }
}
