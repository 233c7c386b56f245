/*
 * Checks the option that fixes the local clock, from its parsing to the running clock that counts
 * on from a given moment. Parsing takes a full date and time joined by "T", and the clock adds the
 * seconds its delegate reports.
 */
using Tallowmir.Platform;

namespace Tallowmir.Tests.Core;

public sealed class ClockOptionTests
{
    [Fact]
    public void The_clock_option_sets_the_local_date_and_time_to_the_second()
    {
        var o = CommandLineOptions.Parse(["--headless", "--clock", "2024-03-05T07:08:09"], out var error);
        Assert.Null(error);
        Assert.Equal(new DateTime(2024, 3, 5, 7, 8, 9), o!.Clock);
        Assert.Null(CommandLineOptions.Parse(["--headless"], out _)!.Clock);
    }

    [Theory]
    [InlineData("2024-03-05")]
    [InlineData("2024-03-05 07:08:09")]
    [InlineData("2024-02-30T07:08:09")]
    [InlineData("2024-03-05T24:00:00")]
    [InlineData("yesterday")]
    public void A_clock_that_is_no_local_date_and_time_is_a_bad_option(string value)
    {
        // A refused value gives null options and an error naming the option; the option with no
        // value after it is refused as well.
        Assert.Null(CommandLineOptions.Parse(["--clock", value], out var error));
        Assert.Contains("--clock", error);
        Assert.Null(CommandLineOptions.Parse(["--clock"], out _));
    }

    [Fact]
    public void A_running_clock_moves_on_with_the_seconds_it_is_handed()
    {
        double seconds = 0;
        var clock = new RunningLocalClock(new DateTime(2024, 3, 5, 23, 59, 30), () => seconds);
        Assert.Equal(new DateTime(2024, 3, 5, 23, 59, 30), clock.Now);
        seconds = 45.5;
        Assert.Equal(new DateTime(2024, 3, 6, 0, 0, 15, 500), clock.Now);
        // Seconds that are not a number count as none, so the clock shows its starting moment
        // again.
        seconds = double.NaN;
        Assert.Equal(new DateTime(2024, 3, 5, 23, 59, 30), clock.Now);
    }
}
