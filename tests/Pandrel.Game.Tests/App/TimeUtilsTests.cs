/*
 * Checks that days are compared in the game's time zone, here eight hours ahead of UTC, and that
 * day offsets are floored.
 */
namespace Pandrel.Game.Tests;

public sealed class TimeUtilsTests
{
    private const long Day = 86_400;

    [Fact]
    public void DaysTurnAtLocalMidnightAndOffsetsRoundDown()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null);
        using var game = new HeadlessGame(zone: zone);
        const long midnight = 20_000 * Day - 8 * 3600;

        Assert.False(TimeUtils.IsSameDay(midnight - 1, midnight));
        Assert.True(TimeUtils.IsSameDay(midnight, midnight + Day - 1));
        Assert.False(TimeUtils.IsSameDay(midnight, midnight + 365 * Day));
        // One second back is already day -1, since -1 / 86,400 is floored, not cut to 0.
        Assert.Equal((0, -1), (TimeUtils.GetOffsetDays(Day - 1, 0), TimeUtils.GetOffsetDays(0, 1)));
    }
}
