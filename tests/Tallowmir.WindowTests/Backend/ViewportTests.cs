using System.Numerics;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

public class ViewportTests
{
    public static TheoryData<int, int, Viewport> Fits => new()
    {
        { 540, 960, new Viewport(0, 0, 540, 960) },
        { 1080, 1920, new Viewport(0, 0, 1080, 1920) },
        { 700, 960, new Viewport(80, 0, 540, 960) },        // wide: bars left and right
        { 1920, 1080, new Viewport(656, 0, 608, 1080) },    // landscape monitor in full screen
        { 540, 1100, new Viewport(0, 70, 540, 960) },       // tall: bars above and below
        { 541, 960, new Viewport(0, 0, 540, 960) },         // an odd pixel goes to the bar
        { 0, 0, new Viewport(0, 0, 1, 1) },                 // minimised
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Fits_the_largest_centred_portrait_rectangle(int windowW, int windowH, Viewport expected) =>
        Assert.Equal(expected, Viewport.Fit(windowW, windowH));

    // Window points (y down) to pointer positions (viewport pixels from its bottom-left, y up).
    public static TheoryData<float, float, float, float> Pointers => new()
    {
        { 80, 0, 0, 960 },     // viewport's top-left corner
        { 80, 960, 0, 0 },     // its bottom-left corner
        { 620, 480, 540, 480 },
        { 0, 100, -80, 860 },  // on the left bar: outside the viewport, left to the game
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void Window_points_become_pointer_positions_from_the_bottom_left(float wx, float wy, float px, float py)
    {
        var v = Viewport.Fit(700, 960);
        Assert.Equal(new Vector2(px, py), v.ToPointer(new Vector2(wx, wy)));
    }
}
