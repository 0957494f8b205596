namespace Pandrel.Engine;

/// <summary>The game's three kinds of time: ticks, real time and the calendar.</summary>
public static class Clock
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of every tick, in seconds.</summary>
    public const float Delta = 1f / TicksPerSecond;

    private static TimeProvider _time = TimeProvider.System;
    private static long _startTimestamp;
    private static TimeSpan _skipped;

    /// <summary>The number of the tick under way, or of the last one between ticks; the first is 1.</summary>
    public static long Ticks { get; private set; }

    /// <summary>Game time: it stands still while no ticks run.</summary>
    public static double Seconds => (double)Ticks / TicksPerSecond;

    /// <summary>Time since the start of the run, whether or not the game kept up.</summary>
    public static double RealSeconds => _time.GetElapsedTime(_startTimestamp).TotalSeconds;

    /// <summary>Pictures shown so far: fewer than <see cref="Ticks"/> on a machine that cannot keep up.</summary>
    public static long Pictures { get; private set; }

    /// <summary>The calendar time, in UTC.</summary>
    public static DateTimeOffset Now => _time.GetUtcNow() + _skipped;

    public static TimeZoneInfo Zone => _time.LocalTimeZone;

    /// <summary>Moves the calendar and nothing else.</summary>
    public static void Skip(TimeSpan time) => _skipped += time;

    public static void CountPicture() => Pictures++;

    /// <summary>The fewest whole ticks that last at least this long, forgiving a float's rounding.</summary>
    public static long ToTicks(double seconds) => (long)Math.Ceiling(seconds * TicksPerSecond - 1e-3);

    internal static void Start(TimeProvider time)
    {
        _time = time;
        Ticks = 0;
        Pictures = 0;
        _skipped = TimeSpan.Zero;
        _startTimestamp = time.GetTimestamp();
    }

    internal static void Advance() => Ticks++;
}
