using Tallowmir.Screens;

namespace Tallowmir.Tests.Screens;

public sealed class BonusCountdownTests
{
    [Theory]
    [InlineData(3909f, "1:05:09")]
    [InlineData(309f, "05:09")]
    [InlineData(59f, "00:59")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(86400f, "24:00:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-5f, "00:00")] // a check that runs a moment late never shows a negative time
    public void Countdown_shows_hours_only_from_an_hour_on(float seconds, string shown) =>
        Assert.Equal(shown, WinClass_WatchAdResult.TimerText(seconds));
}
