using Tallowmir.Art;

namespace Tallowmir.Tests.Window;

/// <summary>The window's icon is the blue monster's face: a square picture, clear around the body, blue in it, with its eyes.</summary>
public class WindowIconTests
{
    [Fact]
    public void The_icon_is_the_blue_monster_with_its_face_on_a_clear_square()
    {
        var (w, h, rgba) = WindowIcon.Paint();
        Assert.Equal(w, h);
        Assert.True(w >= 64, $"an icon of {w} pixels is too small for a task switcher");
        Assert.Equal(w * h * 4, rgba.Length);
        // The corners are outside the round body.
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1) })
            Assert.Equal(0, rgba[(y * w + x) * 4 + 3]);
        int opaque = 0, bluish = 0, white = 0;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] < 250) continue;
            opaque++;
            if (rgba[i + 2] > rgba[i] + 40) bluish++;
            if (rgba[i] > 240 && rgba[i + 1] > 240 && rgba[i + 2] > 240) white++;
        }
        Assert.True(opaque > w * h / 4, $"only {opaque} of {w * h} pixels are painted");
        Assert.True(bluish > opaque / 2, $"{bluish} of {opaque} painted pixels are blue: not the blue monster");
        // The eyes' whites are laid over the body.
        Assert.True(white > 30, $"{white} white pixels: the eyes are missing");
    }

    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(128)]
    public void A_smaller_icon_is_the_same_face_scaled_down(int size)
    {
        var (n, _, full) = WindowIcon.Paint();
        var small = WindowIcon.Paint(size);
        Assert.Equal(size * size * 4, small.Length);
        Assert.Equal(0, small[3]);
        // The middle pixel averages the middle of the full picture: same colour, within a little.
        int mid = (size / 2 * size + size / 2) * 4, fullMid = (n / 2 * n + n / 2) * 4;
        for (int c = 0; c < 4; c++) Assert.InRange(small[mid + c] - full[fullMid + c], -40, 40);
        // As much of the square is covered at every size.
        double Cover(byte[] px) => Enumerable.Range(0, px.Length / 4).Sum(i => px[i * 4 + 3]) / (px.Length / 4 * 255.0);
        Assert.InRange(Cover(small) - Cover(full), -0.03, 0.03);
    }

    [Fact]
    public void The_icon_theme_holds_a_png_of_every_size()
    {
        using var dir = new TempFolder();
        WindowIcon.WriteTheme(dir.Path);
        foreach (int size in WindowIcon.ThemeSizes)
        {
            var png = File.ReadAllBytes(Path.Combine(dir.Path, $"{size}x{size}", "apps", "tallowmir.png"));
            Assert.Equal(size, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        }
    }
}
