using System.Numerics;

namespace Tallowmir.Platform.Tests;

/// <summary>The orders the keyboard's focus moves in, on a window laid out as the game lays its windows out (y up).</summary>
public class FocusOrderTests
{
    // A close cross in the top right corner, a row of three packs a little crooked, a wide button
    // under them and two answers side by side at the bottom.
    static readonly RectF[] Window =
    [
        new(900, 1700, 100, 100),   // 0 close
        new(100, 1200, 250, 300),   // 1 pack left
        new(400, 1210, 250, 300),   // 2 pack middle, a little higher
        new(700, 1195, 250, 300),   // 3 pack right
        new(200, 800, 600, 150),    // 4 wide
        new(100, 400, 300, 150),    // 5 yes
        new(600, 400, 300, 150),    // 6 no
    ];

    [Fact]
    public void Reading_order_takes_rows_from_the_top_each_from_the_left_even_when_a_row_is_a_little_crooked()
    {
        var order = new List<int>();
        FocusOrder.Reading(Window, order);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], order);
    }

    [Theory]
    [InlineData(1, 1, 0, 2)]     // along the row
    [InlineData(3, 1, 0, -1)]    // the row's end: nowhere further
    [InlineData(2, 0, -1, 4)]    // down from the middle pack: the wide button below it
    [InlineData(4, 0, -1, 5)]    // down from the wide button: the nearer answer
    [InlineData(6, 0, 1, 4)]
    [InlineData(5, 1, 0, 6)]
    [InlineData(3, 0, 1, 0)]     // up from the right pack: the close cross above it
    [InlineData(1, 0, 1, -1)]    // the close cross is above, but far to the side: Tab goes there
    [InlineData(6, -1, 0, 5)]
    [InlineData(4, 0, 1, 2)]     // up: the pack straight above, not a nearer one off to the side
    [InlineData(1, 0, -1, 4)]    // down from the left pack: the wide button, which starts under it
    [InlineData(6, 1, 0, -1)]    // right of the last answer lies only the close cross, far up
    public void An_arrow_goes_to_the_nearest_button_that_way_those_in_line_first(int from, int x, int y, int expected)
    {
        Assert.Equal(expected, FocusOrder.Toward(Window, from, new Vector2(x, y)));
    }
}
