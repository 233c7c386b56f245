using System.Numerics;
using Tallowmir.Core;

namespace Tallowmir.Tests.Core;

/// <summary>A stick's lean read frame by frame: one press per lean, none while held or wobbling at the edge.</summary>
public class StickTiltTests
{
    [Theory]
    // leans, one a frame (x,y; y down positive) → presses ("R" right, "L" left, "U" up, "D" down, "." none)
    [InlineData("0,0 1,0 1,0 0,0 1,0", ". R . . R")]        // held over is one press; back to rest arms it again
    [InlineData("0.7,0 0.5,0 0.7,0", "R . .")]             // wobbling round the edge, never back to rest: one press
    [InlineData("0.59,0 0,0.61 0,0.3 -0.8,0", ". D . L")]
    [InlineData("0.7,-0.8 0,0 0.8,0.7", "U . R")]           // a slant goes the way it leans most
    public void A_lean_past_the_press_line_is_one_press_until_the_stick_comes_back_to_rest(string leans, string presses)
    {
        var tilt = new StickTilt();
        var seen = leans.Split(' ').Select(l =>
        {
            var p = l.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            return tilt.Read(new Vector2(p[0], p[1])) switch
            {
                { X: > 0 } => "R",
                { X: < 0 } => "L",
                { Y: < 0 } => "U",
                { Y: > 0 } => "D",
                _ => ".",
            };
        });
        Assert.Equal(presses, string.Join(' ', seen));
    }
}
