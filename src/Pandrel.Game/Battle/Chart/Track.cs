namespace Pandrel.Game;

/// <summary>
/// How far the world has moved at each moment of a play: the integral of the sections' speeds. Laying out the map,
/// moving the world and turning it back all use it, so every key meets the runner at its time. Times are seconds since
/// the chart's start, and distances world units.
/// </summary>
public sealed class Track
{
    /// <summary>World units a millisecond for each unit of a section's speed.</summary>
    private const double _rate = 0.00025;

    private readonly int _startTime;
    private readonly double[] _starts, _distances, _speeds;

    /// <param name="song">Its sections' speeds must be positive.</param>
    public Track(SongModel song)
    {
        _startTime = song.startTime;
        Duration = ToRunTime(song.endTime);
        var count = song.section.Length;
        (_starts, _distances, _speeds) = (new double[count], new double[count], new double[count]);
        for (var i = 0; i < count; i++)
        {
            _starts[i] = ToRunTime(song.section[i].start);
            _speeds[i] = song.section[i].speed * (_rate * 1000);
            if (i == 0) continue;

            // A section that claims to start before its predecessor takes over from it at once.
            _starts[i] = Math.Max(_starts[i], _starts[i - 1]);
            _distances[i] = _distances[i - 1] + (_starts[i] - _starts[i - 1]) * _speeds[i - 1];
        }

        var atStart = DistanceAt(0);
        for (var i = 0; i < count; i++) _distances[i] -= atStart;
    }

    public double Duration { get; }

    public int SectionCount => _starts.Length;

    public double StartOf(int section) => _starts[section];

    /// <param name="chartTime">In milliseconds, as the chart has it.</param>
    public double ToRunTime(long chartTime) => (chartTime - _startTime) / 1000.0;

    /// <summary>
    /// The first section's speed also holds before it starts. With no sections the world stands still.
    /// </summary>
    public double DistanceAt(double time)
    {
        if (SectionCount == 0) return 0;
        var i = LastAtOrBelow(_starts, time);
        return _distances[i] + (time - _starts[i]) * _speeds[i];
    }

    public double TimeAt(double distance)
    {
        if (SectionCount == 0) return double.PositiveInfinity;
        var i = LastAtOrBelow(_distances, distance);
        return _starts[i] + (distance - _distances[i]) / _speeds[i];
    }

    private static int LastAtOrBelow(double[] ascending, double value)
    {
        var (low, high) = (0, ascending.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            (low, high) = ascending[middle] <= value ? (middle, high) : (low, middle - 1);
        }

        return low;
    }
}
