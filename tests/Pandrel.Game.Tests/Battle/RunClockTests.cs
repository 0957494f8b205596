/*
 * Checks with plain numbers, without a game, how the run's clock turns uneven ticks into bounded
 * steps and how it turns back.
 */
namespace Pandrel.Game.Tests;

public sealed class RunClockTests
{
    /// <summary>The steps of the run's time over six ticks of a display of so many pictures a second.</summary>
    [Theory]
    [InlineData(60, new[] { 1 / 60.0, 1 / 60.0, 1 / 60.0, 1 / 60.0, 1 / 60.0, 1 / 60.0 })]
    [InlineData(30, new[] { 0.02, 0.02, 0.02, 0.02, 0.02, 0.02 })]
    [InlineData(120, new[] { 0.016, 0.016, 0.013, 0.013, 0.013, 0.013 })]
    public void TheTimeFollowsTheTicksInBoundedSteps(int fps, double[] steps)
    {
        var clock = new RunClock();
        foreach (var step in steps)
        {
            var next = clock.Advance(1.0 / fps);
            Assert.Equal(step, next.Time - clock.Time, 1e-6);
            clock = next;
        }
    }

    [Fact]
    public void TurningBackStopsAtTheStartAndLeavesNothingToCatchUp()
    {
        // The clock is half a second behind the time passed. Turning back 2 s from Time 3 sets
        // both figures to 1, so the next tick adds just its own 1/60.
        var late = new RunClock(Passed: 3.5, Time: 3);
        Assert.Equal(new RunClock(1, 1), late.TurnBack(2));
        Assert.Equal(new RunClock(0, 0), late.TurnBack(2).TurnBack(2));
        Assert.Equal(1 + 1 / 60.0, late.TurnBack(2).Advance(1 / 60.0).Time, 1e-9);
    }
}
