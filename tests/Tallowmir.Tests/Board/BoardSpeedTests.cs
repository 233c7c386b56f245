using Tallowmir.Core;

namespace Tallowmir.Tests.Board;

public sealed class BoardSpeedTests
{
    [Theory]
    // speed before the point, score it brought, past the guide, speed after
    [InlineData(1f, 1, true, 1.31f)]
    [InlineData(1.69f, 40, true, 1.70f)]
    [InlineData(1.7f, 41, true, 1.7f)]      // at its limit it stays
    [InlineData(1.699f, 41, true, 1.71f)]   // just below, one more step passes it
    [InlineData(1f, 1, false, 1.105f)]
    [InlineData(1.295f, 40, false, 1.3f)]
    [InlineData(1.3f, 41, false, 1.3f)]
    [InlineData(1.2f, 100, false, 1.6f)]    // a new player's step from below the limit may land well past it
    [InlineData(1.5f, 100, false, 1.5f)]    // a speed above a new player's limit is left alone
    [InlineData(1.5f, 100, true, 2.3f)]     // a player past the guide who was below 1.7 jumps to the score's speed
    public void The_speed_follows_the_score_until_it_passes_its_limit(float before, int score, bool experienced, float after) =>
        Assert.Equal(after, BoardSpeed.AfterPoint(before, score, experienced), 4);
}
