namespace Pandrel.Desktop;

/// <summary>The clock that ticks keep up with: the audio device's, or a stopwatch.</summary>
public interface ITickClock
{
    /// <summary>The game time that should have been reached by now. It is read about once a millisecond.</summary>
    double Seconds { get; }

    /// <summary>Runs on from this game time: at the start, and after a pause or a stall, whose time is dropped.</summary>
    void Restart(double seconds);
}

public sealed class StopwatchClock(TimeProvider time) : ITickClock
{
    private long _timestamp = time.GetTimestamp();
    private double _start;

    public double Seconds => _start + time.GetElapsedTime(_timestamp).TotalSeconds;

    public void Restart(double seconds) => (_start, _timestamp) = (seconds, time.GetTimestamp());
}

/// <summary>Says when a tick is due, and turns lost attention and stalls into the application's pause.</summary>
public sealed class TickPacer(ITickClock clock)
{
    private const double StallSeconds = 0.5;

    private bool _running;

    /// <summary>How many ticks to run before the next picture.</summary>
    /// <param name="attended">False pauses the game, and true resumes it.</param>
    public int TicksDue(bool attended)
    {
        var stalled = _running && clock.Seconds - Clock.Seconds > StallSeconds;
        if (stalled || !attended)
        {
            _running = false;
            Runtime.SetPaused(true);
        }
        if (!attended) return 0;

        if (!_running)
        {
            _running = true;
            clock.Restart(Clock.Seconds);
            Runtime.SetPaused(false);
            return 1;
        }
        return (int)Math.Max(0, Math.Floor(clock.Seconds * Clock.TicksPerSecond) + 1 - Clock.Ticks);
    }
}
