namespace Tallowmir.Platform.Tests;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1366, 768, 368, 655)]   // a small laptop: the whole board below the title bar
    [InlineData(1280, 1024, 498, 885)]
    [InlineData(1920, 1080, 526, 936)]
    [InlineData(2560, 1440, 540, 960)]  // room to spare: the design size
    [InlineData(600, 2000, 540, 960)]
    [InlineData(300, 2000, 300, 533)]   // a narrow screen keeps 9:16 by width
    public void The_first_window_is_portrait_and_at_most_nine_tenths_of_the_work_area_high(int sw, int sh, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Default(sw, sh));
        Assert.True(h <= (sh - WindowSizing.PanelAllowance) * 0.9f + 1);
    }

    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)]    // fits: unchanged
    [InlineData(1080, 1920, 1366, 768, 409, 728)]   // too tall: shrunk evenly
    [InlineData(4000, 1000, 1366, 768, 1366, 341)]  // too wide
    [InlineData(50, 50, 1366, 768, 90, 160)]        // below the least size
    public void A_requested_size_is_kept_to_the_screen_and_keeps_its_shape(int rw, int rh, int sw, int sh, int w, int h) =>
        Assert.Equal((w, h), WindowSizing.Clamp(rw, rh, sw, sh));

    [Fact]
    public void A_remembered_place_on_the_screen_is_kept_and_one_off_it_is_centred()
    {
        var kept = WindowSizing.Restore(new WindowPlacement(400, 700, 100, 20, true), 0, 0, 1366, 768);
        Assert.Equal(new WindowPlacement(400, 700, 100, 20, true), kept);

        // Last time on a second monitor to the right, now gone.
        var moved = WindowSizing.Restore(new WindowPlacement(400, 700, 2000, 50, false), 0, 0, 1366, 768);
        Assert.Equal((400, 700), (moved.Width, moved.Height));
        Assert.Equal(WindowSizing.Centre(400, 700, 0, 0, 1366, 768), (moved.X, moved.Y));

        // Last time on a tall screen: the size comes down to this one.
        var shrunk = WindowSizing.Restore(new WindowPlacement(810, 1440, 10, 10, false), 0, 0, 1366, 768);
        Assert.True(shrunk.Height <= 768 - WindowSizing.PanelAllowance);
    }
}
