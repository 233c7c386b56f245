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
}
