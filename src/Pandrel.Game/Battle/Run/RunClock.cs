namespace Pandrel.Game;

/// <summary>
/// The run's time. It follows the time that has passed with the world moving, by a step a tick that the bounds keep
/// from being too short or too long, so that the world neither stalls nor jumps.
/// </summary>
/// <param name="Passed">Seconds that have passed with the world moving.</param>
/// <param name="Time">The run's time, in seconds since the chart's start.</param>
public readonly record struct RunClock(double Passed, double Time)
{
    /// <summary>The clock after a tick of so many seconds in which the world moved.</summary>
    public RunClock Advance(double seconds)
    {
        var passed = Passed + seconds;
        var behind = passed - Time;
        return new(passed, Time + (behind < 0
            ? Constants.StepMinTime
            : Math.Clamp(behind, Constants.StepMidTime, Constants.StepMaxTime)));
    }

    /// <summary>The clock turned back so many seconds, though not past the start, with nothing to catch up.</summary>
    public RunClock TurnBack(double seconds)
    {
        var time = Math.Max(Time - seconds, 0);
        return new(time, time);
    }
}
